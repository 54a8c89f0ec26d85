namespace CVCommon;

// Fades and colour changes carry no id and no target, so that completing an object's motion never cuts them short.
// Each returns null for an object that has nothing to colour.
public static partial class SceneObjectExt2
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The sprite, else the label, else any other renderer, whose colour is that of its material.</summary>
    public static Renderer? FindColoredObject(this SceneObject obj)
    {
        var renderer = obj.Get<Sprite>() ?? obj.Get<Label>() ?? obj.Get<Renderer>();
        if (renderer is null or Sprite or Label or { Material.HasColor: true })
            return renderer;

        EngineLog.Error("FindColoredObject Fail : " + obj.Name);
        return null;
    }

    /// <summary>Makes the object transparent at once, shows it and fades it in.</summary>
    public static ValueTween? FadeIn(
        this SceneObject obj, float duration = FadeSeconds, float targetAlpha = 1, Action? onComplete = null)
    {
        if (obj.FindColoredObject() is not { } colored)
            return null;

        var color = ColorOf(colored);
        SetColor(colored, color.WithAlpha(0));
        return obj.ChangeColor(colored, color.WithAlpha(targetAlpha), duration, onComplete);
    }

    /// <summary>Fades the object out and then hides it as <see cref="Deactivate"/> does.</summary>
    public static ValueTween? FadeOut(
        this SceneObject obj, float duration = FadeSeconds, bool deActivate = false, Action? onComplete = null) =>
        obj.FindColoredObject() is { } colored
            ? obj.ChangeColor(duration, ColorOf(colored).WithAlpha(0), () => obj.Deactivate(deActivate, onComplete))
            : null;

    /// <summary>Shows the object and fades it in with its active descendants, in a sequence whose id is its name.</summary>
    public static Sequence FadeInRecursively(
        this SceneObject obj, float duration = FadeSeconds, float targetAlpha = 1, Action? onComplete = null) =>
        FadeTree(obj, member => member.FadeIn(duration, targetAlpha)).OnStart(obj.Activate).OnComplete(onComplete);

    /// <summary>The descendants lose only their renderers, so that a later recursive fade-in finds them.</summary>
    public static Sequence FadeOutRecursively(
        this SceneObject obj, float duration = FadeSeconds, bool deActivate = false, Action? onComplete = null) =>
        FadeTree(obj, member => member.FadeOut(duration)).OnComplete(() => obj.Deactivate(deActivate, onComplete));

    public static ValueTween? ChangeColor(
        this SceneObject obj, float duration, Color targetColor, Action? onComplete = null)
    {
        Tweens.Complete(obj);
        return obj.FindColoredObject() is { } colored
            ? obj.ChangeColor(colored, targetColor, duration, onComplete)
            : null;
    }

    public static ValueTween ChangeColor(
        this SceneObject obj, Renderer component, Color targetColor, float duration = FadeSeconds,
        Action? onComplete = null) =>
        Tweens.To(() => ColorOf(component), color => SetColor(component, color), targetColor, duration)
            .BoundTo(component).OnStart(obj.Activate).OnComplete(onComplete);

    /// <summary>Blinks so many times a second until it is stopped; a rate of 0 or less only stops it.</summary>
    public static ValueTween? Blink(this SceneObject obj, float freq)
    {
        Tweens.Kill(obj);
        return freq > 0 ? Flash(obj, 1, 1 / (2 * freq), Tween.Endless) : null;
    }

    /// <summary>Blinks so many times, and ends transparent.</summary>
    public static ValueTween? Blink2(this SceneObject obj, int count, float period = 0.6f, float alphaMax = 1)
    {
        Tweens.Kill(obj);
        return Flash(obj, alphaMax, period / 2, 2 * count);
    }

    /// <summary>Ends a blink and leaves the object opaque white; false when it has nothing to colour.</summary>
    public static bool StopBlink(this SceneObject obj)
    {
        if (obj.FindColoredObject() is not { } colored)
            return false;

        Tweens.Kill(colored);
        SetColor(colored, Color.White);
        return true;
    }

    // The id lets the next blink replace this one, and the target lets StopBlink find it.
    private static ValueTween? Flash(SceneObject obj, float alpha, float seconds, int passes) =>
        obj.FadeIn(seconds, alpha)?.Looped(passes, LoopMode.Yoyo).WithId(obj).WithTarget(obj.FindColoredObject());

    private static Sequence FadeTree(SceneObject root, Func<SceneObject, Tween?> fade)
    {
        Tweens.Complete(root.Name);
        var sequence = Tweens.Sequence().WithId(root.Name).BoundTo(root);
        foreach (var member in root.Tree())
            sequence.Insert(0, fade(member));
        return sequence;
    }

    private static Color ColorOf(Renderer renderer) =>
        renderer is Sprite or Label ? renderer.Color : renderer.Material.Color;

    private static void SetColor(Renderer renderer, Color color)
    {
        if (renderer is Sprite or Label)
            renderer.Color = color;
        else
            renderer.Material.Color = color;
    }
}
