using Corvelle.Diagnostics;
using static Layouts;

/// <summary>One row of the board: a plate, and the blocks on it in the order of their letters.</summary>
public sealed class BlockBoxLine : CVRecycler
{
    public const string PoolName = "blockboxline";

    // The plate is measured in units of its own, which the template turns into pixels.
    private const float PlateUnitsPerPixel = 0.7f;
    private const float PlateHeight = 54;

    public required SlicedSprite bg;

    private readonly List<BlockBox> blockBox = [];
    private string answer = "";
    private int line;

    public bool IsAnswer { get; set; }

    [Template(PoolName)]
    public static SceneObject Build()
    {
        const float PlatePixels = 166;

        var row = Blank<BlockBoxLine>();
        row.bg = new SlicedSprite("plate", 0, 0)
        {
            Anchor = Anchor.MiddleLeft,
            SizeUnit = new Vector2(1 / PlateUnitsPerPixel, PlatePixels / PlateHeight),
        };
        return Group(PoolName, at: default, row, Group("seat", at: (0, 0.27f), Group("bg", at: default, row.bg)));
    }

    public void InitSet(int line)
    {
        Debugger.Assert(line >= 0, "AnagramWidget idx");
        (this.line, answer, IsAnswer) = (line, "", false);
        blockBox.Clear();
        Object.Scaled(1);
        bg.Color = Color.White.WithAlpha(0);
    }

    public void SetBlockBox(BlockBox bb) => blockBox.Add(bb);

    public List<BlockBox> GetBlockBox() => blockBox;

    public void SetAnswer(string answer) => this.answer = answer;

    /// <summary>The row's text as it was laid out; swaps do not change it.</summary>
    public string GetAnswer() => answer;

    /// <summary>What the blocks spell now.</summary>
    public string GetSpelling() => string.Concat(blockBox.Select(block => block.Letter));

    public void SetPosition(Vector3 pos) => Transform.LocalPosition = pos;

    public void SetBg()
    {
        const float PixelsPerLetter = 143;
        const float Padding = 28;

        bg.Size = new Vector2((answer.Length * PixelsPerLetter + Padding) * PlateUnitsPerPixel, PlateHeight);
        bg.Object.At(-1.53f, -0.29f, 1);
        bg.Color = Color.White;
    }

    /// <summary>Swaps two of the row's own blocks.</summary>
    public void ChangeBoard(int idx, int changeidx)
    {
        var (lifted, other) = (blockBox[idx], blockBox[changeidx]);
        var (from, to) = (lifted.BackupPos, other.BackupPos);
        (blockBox[idx], blockBox[changeidx]) = (other, lifted);
        lifted.Switch(changeidx, to, order: 2);
        other.Switch(idx, from, order: 1);
    }

    /// <summary>Takes a block of another row into a slot.</summary>
    public void ChangeBoard(int idx, BlockBox tempbox, Vector3 backupPos, int order)
    {
        blockBox[idx] = tempbox;
        tempbox.Switch(line, idx, backupPos, Object, order);
    }

    public void PausedBlock(bool isPaused)
    {
        if (IsAnswer)
            bg.Color = Color.White.WithAlpha(isPaused ? 0 : 1);
        foreach (var block in blockBox)
            block.PausedBlock(isPaused);
    }
}
