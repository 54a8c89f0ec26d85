namespace Quillory.Engine;

/// <summary>Tweens of a colour. Their target is the renderer.</summary>
public static class ColorTweens
{
    public static ValueTween ColorTo(this Renderer renderer, Color color, float duration) =>
        Tweens.To(() => renderer.Color, value => renderer.Color = value, color, duration)
            .WithTarget(renderer).BoundTo(renderer);

    /// <summary>Changes the alpha alone.</summary>
    public static ValueTween FadeTo(this Renderer renderer, float alpha, float duration) =>
        Tweens.To(() => renderer.Color.A, value => renderer.Color = renderer.Color.WithAlpha(value), alpha, duration)
            .WithTarget(renderer).BoundTo(renderer);
}
