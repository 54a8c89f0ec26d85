/// <summary>Keeps a board of many rows within a band of the screen, by shrinking and shifting it as a whole.</summary>
public sealed class BoardFrame(BlockBoard board, float bottom, float top) : Component
{
    protected override void OnWake() => board.LaidOut += Fit;

    private void Fit(float height)
    {
        var scale = MathF.Min(1, (top - bottom) / height);
        var slack = MathF.Max(0, top - bottom - height * scale) / 2;
        var middle = (top + bottom) / 2;
        var boardY = board.Transform.LocalPosition.Y * scale;
        var shift = Math.Clamp(boardY, middle - slack, middle + slack) - boardY;
        Object.Scaled(scale).At(0, shift, Transform.LocalPosition.Z);
    }
}
