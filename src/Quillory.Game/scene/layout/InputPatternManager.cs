/*
 * Spells each press, drag and release as a string of cell digits and runs the callback registered
 * under exactly that string. Begin starts the string, Extend adds each newly reached spot and End
 * looks the result up, all three placing the pointer with CellAt. A press that misses every spot
 * leaves patternIndex at NoCell, so the rest of that drag is ignored.
 */
using Corvelle.Diagnostics;

/// <summary>
/// Recognises drags over a 3 x 3 grid of spots on the screen, numbered from 1 at the lower left to 9 at the upper
/// right. It listens to an <see cref="InputManager"/>.
/// </summary>
public sealed class InputPatternManager : SingletonComponent<InputPatternManager>
{
    private const int NoCell = -1;
    private const int MiddleCell = 5;

    public Camera? viewCamera;

    private readonly Dictionary<string, Action> map = [];
    private int patternIndex = NoCell;
    private string pattern = "";

    /// <param name="pattern">The cells in order, such as "159". A pattern that is taken keeps its callback.</param>
    public static void RegisterPattern(string pattern, Action? callback)
    {
        if (IsComplete(pattern, callback))
            Instance.map.TryAdd(pattern, callback!);
    }

    public static void UnRegisterPattern(string pattern, Action? callback)
    {
        // Comparing the callback keeps a caller whose registration was refused from removing the
        // pattern's holder.
        if (IsComplete(pattern, callback) && Instance.map.GetValueOrDefault(pattern) == callback)
            Instance.map.Remove(pattern);
    }

    protected override void OnFirstFrame()
    {
        InputManager.onMouseDown += Begin;
        InputManager.onMouseDrag += Extend;
        InputManager.onMouseUp += End;
    }

    protected override void OnDestroy()
    {
        // The events are static, so they would go on calling a destroyed component.
        InputManager.onMouseDown -= Begin;
        InputManager.onMouseDrag -= Extend;
        InputManager.onMouseUp -= End;
    }

    private static bool IsComplete(string pattern, Action? callback)
    {
        var isComplete = !string.IsNullOrEmpty(pattern) && callback is not null;
        Debugger.Assert(isComplete, "A pattern needs cells and a callback");
        return isComplete;
    }

    private void Begin(Vector3 point)
    {
        patternIndex = CellAt(point);
        if (patternIndex != NoCell)
            pattern = $"{patternIndex}";
    }

    private void Extend(Vector3 point)
    {
        var cell = CellAt(point);
        // Gaps add nothing, and a spot repeats only after another was reached: 1, gap, 1, 5, 9
        // gives "159".
        if (patternIndex != NoCell && cell != NoCell && cell != patternIndex)
            (patternIndex, pattern) = (cell, pattern + cell);
    }

    private void End(Vector3 point)
    {
        // Letting go between spots cancels the pattern.
        if (patternIndex != NoCell && CellAt(point) != NoCell)
            map.GetValueOrDefault(pattern)?.Invoke();
    }

    private int CellAt(Vector3 screenPoint)
    {
        if ((viewCamera ?? Camera.Main) is not { } camera)
            return NoCell;

        var half = camera.ViewSize / 2;
        var offset = camera.ScreenToWorld(screenPoint.XY()).XY() - camera.View.Center;
        var (column, row) = (Third(offset.X, half.X), Third(offset.Y, half.Y));
        var centre = new Vector2(column, row) * camera.ViewSize / 3;
        // In a 6 by 4 view a spot's radius is (3 + 2) / 10 = 0.5; the upper right one is 5 + 1 + 3
        // = 9.
        return Vector2.Distance(offset, centre) < (half.X + half.Y) / 10 ? MiddleCell + column + 3 * row : NoCell;

        static int Third(float offset, float half) => offset < -half / 3 ? -1 : offset >= half / 3 ? 1 : 0;
    }
}
