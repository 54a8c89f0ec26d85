using Corvelle.Diagnostics;

namespace CVCommon;

// Grids are indexed [x, y] with y up, and read as 0 beyond their edges.
public static partial class CVTool
{
    private static readonly Point Left = new(-1, 0), Right = new(1, 0), Down = new(0, -1), Up = new(0, 1);

    public static byte Grid(byte[,] grid, Point point) => Grid(grid, point.X, point.Y);

    public static byte Grid(byte[,] grid, int x, int y) => Holds(grid, x, y) ? grid[x, y] : (byte)0;

    public static byte[,] CreateBitMapFromBlocks(IEnumerable<Point> blks, byte posVal, byte negVal, int xmax, int ymax)
    {
        var grid = new byte[xmax, ymax];
        foreach (var (x, y) in CellsFromTop(xmax, ymax))
            grid[x, y] = negVal;
        foreach (var block in blks.Where(block => Holds(grid, block.X, block.Y)))
            grid[block.X, block.Y] = posVal;
        return grid;
    }

    /// <summary>Gives each group of touching cells one label. Some labels below the largest may be unused.</summary>
    /// <returns>The largest label.</returns>
    public static int ConnectedComponentLabeling(byte[,] data, byte[,] labels, int xmax, int ymax, bool use8Way)
    {
        // For each label, a smaller one of the same group, or itself.
        List<byte> joinedTo = [0];
        byte Smallest(byte label) => joinedTo[label] == label ? label : Smallest(joinedTo[label]);

        foreach (var (x, y) in CellsFromTop(xmax, ymax).Where(cell => data[cell.X, cell.Y] != 0))
        {
            var neighbours = use8Way ? Get5Neighbors(labels, x, y) : Get3Neighbors(labels, x, y);
            var groups = neighbours.Select(Smallest).ToList();
            labels[x, y] = groups.Count > 0 ? groups.Min() : NewLabel(joinedTo);
            groups.ForEach(group => joinedTo[group] = labels[x, y]);
        }

        var largest = 0;
        foreach (var (x, y) in CellsFromTop(xmax, ymax))
            largest = Math.Max(largest, labels[x, y] = Smallest(labels[x, y]));
        return largest;
    }

    /// <summary>The labels to the left of a cell and above it.</summary>
    public static HashSet<byte> Get3Neighbors(byte[,] labels, int x, int y) =>
        LabelsAt(labels, new(x - 1, y), new(x, y + 1));

    /// <summary>The labels to the left of a cell and in the three cells above it.</summary>
    public static HashSet<byte> Get5Neighbors(byte[,] labels, int x, int y) =>
        LabelsAt(labels, new(x - 1, y), new(x - 1, y + 1), new(x, y + 1), new(x + 1, y + 1));

    /// <summary>
    /// The corners around a group, counter-clockwise, the last repeating the first; null for an unused label.
    /// A corner is named after the cell to its lower left.
    /// </summary>
    public static Point[]? CreateEdgePointsForLabel(byte[,] labels, int labelIndex)
    {
        var first = FindFirstOccurance(labels, labelIndex);
        if (first.X < 0)
            return null;

        var start = first - new Point(1, 1);
        List<Point> corners = [start];
        var (corner, step) = (start, Point.Empty);
        do
        {
            var window = MarchingSquareVal(labels, corner.X, corner.Y, labelIndex);
            step = NextStep(window, step);
            if (step == Point.Empty)
            {
                EngineLog.Error(corner == start
                    ? $"CreateBoundMeshFromBlocks initialVal({window}) is out of range {start}"
                    : $"CreateBoundMeshFromBlocks MarchingSquareVal for {corner} is {window}");
                return null;
            }

            corners.Add(corner = new Point(corner.X + step.X, corner.Y + step.Y));
        }
        while (corner != start);

        return [.. corners];
    }

    /// <summary>One bit for each cell around a corner that holds the value, counter-clockwise from (x, y).</summary>
    public static int MarchingSquareVal(byte[,] data, int x, int y, int v) =>
        (Grid(data, x, y) == v ? 1 : 0) | (Grid(data, x + 1, y) == v ? 2 : 0)
        | (Grid(data, x + 1, y + 1) == v ? 4 : 0) | (Grid(data, x, y + 1) == v ? 8 : 0);

    /// <summary>The leftmost of the lowest cells that hold the value; its X is -1 when none does.</summary>
    public static Point FindFirstOccurance(byte[,] grid, int val)
    {
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                if (grid[x, y] == val)
                    return new Point(x, y);
            }
        }

        return new Point(-1, -1);
    }

    public static void Print(byte[,] board) => EngineLog.Info(string.Join('\n',
        CellsFromTop(board.GetLength(0), board.GetLength(1))
            .GroupBy(cell => cell.Y, cell => board[cell.X, cell.Y], (_, row) => string.Concat(row))));

    // Keeps the group on the left. Where two of its cells touch only at this corner, the walk crosses over.
    private static Point NextStep(int window, Point previous) => window switch
    {
        1 or 3 or 7 => Left,
        2 or 6 or 14 => Down,
        4 or 12 or 13 => Right,
        8 or 9 or 11 => Up,
        5 => previous == Up ? Right : Left,
        10 => previous == Left ? Up : Down,
        _ => Point.Empty,
    };

    private static byte NewLabel(List<byte> joinedTo)
    {
        if (joinedTo.Count > byte.MaxValue)
        {
            Debugger.Assert(false, "CVTool.ConnectedComponentLabeling - Too many groups.");
            return 0;
        }

        joinedTo.Add((byte)joinedTo.Count);
        return joinedTo[^1];
    }

    private static HashSet<byte> LabelsAt(byte[,] labels, params Point[] cells) =>
        [.. cells.Select(cell => Grid(labels, cell)).Where(label => label != 0)];

    private static bool Holds(byte[,] grid, int x, int y) =>
        x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1);

    private static IEnumerable<(int X, int Y)> CellsFromTop(int width, int height)
    {
        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = 0; x < width; x++)
                yield return (x, y);
        }
    }
}
