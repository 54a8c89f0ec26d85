using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <summary>
/// Puts a camera's stage into a draw list: the farthest first, and at equal depth in the order of the tree.
/// </summary>
internal static class StagePainter
{
    private static readonly List<(Renderer Renderer, Rect Clip)> Found = [];
    private static readonly List<long> Order = [];

    public static void Paint(Camera camera, DrawList list)
    {
        if (camera.Background.A > 0)
            list.AddRectangle(list.Area, Texture.White, camera.Background);
        if (!camera.DrawsStage)
            return;

        var scale = list.Area.Height / (2 * camera.HalfHeight);
        var worldToTarget = Matrix3x2.CreateTranslation(-camera.Transform.Position.XY() - camera.ViewOffset)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(list.Area.Center);

        // The two sides of a window are rounded to whole pixels apart; the view must still reach both edges.
        var stretch = list.Area.Width / (camera.ViewSize.X * scale);
        if (MathF.Abs(stretch - 1) < 0.01f)
            worldToTarget *= Matrix3x2.CreateScale(stretch, 1, list.Area.Center);

        foreach (var root in camera.StageRoots())
            Collect(root, worldToTarget, list.Area);

        CollectionsMarshal.AsSpan(Order).Sort();
        foreach (var key in Order)
        {
            var (renderer, clip) = Found[(int)key];
            try
            {
                renderer.Draw(list, worldToTarget, clip);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
                renderer.Enabled = false;
            }
        }

        Found.Clear();
        Order.Clear();
    }

    private static void Collect(SceneObject member, in Matrix3x2 worldToTarget, Rect clip)
    {
        foreach (var component in member.ComponentSpan)
        {
            if (component is ClipMask { IsRunning: true } mask)
            {
                clip = clip.Intersect(mask.WorldArea.Transformed(worldToTarget));
                if (clip.IsEmpty)
                    return;
            }
            else if (component is Renderer { IsRunning: true } renderer)
            {
                Order.Add(SortKey(member.Transform.Position.Z, Found.Count));
                Found.Add((renderer, clip));
            }
        }

        foreach (var child in member.ChildSpan)
        {
            if (Camera.SharesStage(child))
                Collect(child, worldToTarget, clip);
        }
    }

    // The depth fills the high half and the place in the tree the low half.
    private static long SortKey(float z, int index)
    {
        const float StepsPerUnit = 10_000;

        return ((long)(int)MathF.Round(-z * StepsPerUnit) << 32) | (uint)index;
    }
}
