/// <summary>A black veil over the whole game. A new fade does not stop a running one, but has the last word.</summary>
public sealed class GUISceneFader : SingletonComponent<GUISceneFader>
{
    private const int GuiDepth = -1000;
    private const int TextureSize = 32;
    private const float Overhang = 10;

    private readonly Texture backgroundStyle =
        TesselModule.Core.CVTool.CreateDummyTexture(TextureSize, TextureSize, Color.Black);

    public Color fadeColor { get; private set; } = Color.Black.WithAlpha(0.3f);

    public void FadeIn(float sec) => FadeOut(sec, alpha: 0);

    public void FadeOut(float sec, float alpha) =>
        Tweens.To(() => (Vector4)fadeColor, color => fadeColor = color, Color.Black.WithAlpha(alpha), sec);

    protected override void OnGui()
    {
        // The veil lies over every camera, and must not hide a dialog from outside the game, such as an advert.
        if (fadeColor.A <= 0 || ModalDialog.Top is not null)
            return;

        Gui.Depth = GuiDepth;
        var area = new Rect(-Overhang, -Overhang, Screen.Width + Overhang, Screen.Height + Overhang);
        Gui.Fill(area, fadeColor, backgroundStyle);
    }
}
