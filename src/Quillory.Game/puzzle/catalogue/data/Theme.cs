namespace Data;

/// <summary>A group of packages, which name it in their <see cref="Pack.theme"/>.</summary>
public sealed class Theme : ContextHolder<Theme.Record>
{
    public string? key;
    public string? name;

    /// <summary>How many packages the theme has when it is complete.</summary>
    public int packCount;

    public sealed class Record
    {
        /// <summary>The celebration for clearing the theme was shown.</summary>
        public bool isShownClear;
    }
}
