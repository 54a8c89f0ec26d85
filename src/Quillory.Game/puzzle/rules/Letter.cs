/// <summary>One letter of an answer. It names the cell where the letter belongs, not the block that bears it.</summary>
public sealed class Letter
{
    public string letter = "";

    /// <summary>A letter hint was given for it, and no reorder of the answers has dropped that hint.</summary>
    public bool isHint;

    /// <summary>Its answer is solved.</summary>
    public bool isAnswer;

    /// <summary>The board has shown its latest hint.</summary>
    public bool isShownHint;

    /// <summary>It had a hint when the level was last played.</summary>
    public bool isFixHint;

    /// <summary>Fixed in place by the special item.</summary>
    public bool isFix;

    /// <summary>The row of its answer, which follows a reorder.</summary>
    public int line;

    /// <summary>Its position in the word.</summary>
    public int order;

    /// <summary>Its number among all letters of the level. It never changes, so saved hints refer to it.</summary>
    public int idx;
}
