namespace TesselModule.CVConsent;

/// <summary>Fits a dialog to the canvas whenever it is shown, and lets it spring up.</summary>
/// <param name="size">The pixels that the sheet needs.</param>
internal sealed class ConsentView(Camera camera, Sprite backdrop, SceneObject sheet, Vector2 size) : Component
{
    private const float PopSeconds = 0.3f;
    private const float PopFrom = 0.9f;

    protected override void OnEnable()
    {
        var height = Object.GetAbove<CVConsentBehaviour>()?.Scaler.ReferenceResolution.Y ?? Screen.LayoutHeight;
        var view = new Vector2(height * camera.Aspect, height);
        camera.HalfHeight = Units.FromPixels(height) / 2;
        backdrop.Size = view;

        var scale = MathF.Min(1, MathF.Min(view.X / size.X, view.Y / size.Y));
        Tweens.Kill(sheet.Transform);
        sheet.Scaled(scale * PopFrom).Transform.ScaleTo(new Vector3(scale, scale, 1), PopSeconds).Eased(Ease.OutBack);
    }
}
