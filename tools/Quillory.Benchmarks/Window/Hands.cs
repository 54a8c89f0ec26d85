/*
 * Turns clicks, drags and key strokes on scene objects into events pushed to Input. The methods
 * are coroutines: each yield lets a frame pass, so they work only while something steps them, and
 * a press is released only if its routine runs to the end.
 */
namespace Quillory.Benchmarks;

/// <summary>Presses and drags as a player's mouse does, one event to a frame.</summary>
internal static class Hands
{
    private const int FramesHeld = 4;
    private const int FramesToSlide = 6;

    public static IEnumerator Click(SceneObject target)
    {
        Input.PushPointerMove(PlaceOf(target));
        Input.PushKey(Key.Pointer, down: true);
        for (var i = 0; i < FramesHeld; i++)
            yield return null;
        Input.PushKey(Key.Pointer, down: false);
        yield return null;
    }

    public static IEnumerator Drag(SceneObject from, SceneObject to)
    {
        // Both places are read before the press, so the drag doesn't follow an object that moves
        // meanwhile.
        var (start, end) = (PlaceOf(from), PlaceOf(to));
        Input.PushPointerMove(start);
        Input.PushKey(Key.Pointer, down: true);
        yield return null;
        for (var i = 1; i <= FramesToSlide; i++)
        {
            // The cast avoids integer division, which would give 0 until the last step; the sixth
            // lands exactly on the end.
            Input.PushPointerMove(Vector2.Lerp(start, end, (float)i / FramesToSlide));
            yield return null;
        }

        Input.PushKey(Key.Pointer, down: false);
        yield return null;
    }

    public static IEnumerator Hit(Key key)
    {
        Input.PushKey(key, down: true);
        Input.PushKey(key, down: false);
        yield return null;
        yield return null;
    }

    private static Vector2 PlaceOf(SceneObject target)
    {
        var camera = Camera.Showing(target) ?? throw new InvalidOperationException($"No camera shows {target.Path}.");
        // Aims at the collider's centre, or at the object's position if it has none.
        return camera.WorldToScreen(target.Get<BoxCollider>()?.Bounds.Center ?? target.Transform.Position);
    }
}
