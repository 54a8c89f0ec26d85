namespace TesselModule.Core;

/// <summary>The fields of one CSV line.</summary>
public class CsvRow : List<string>
{
    /// <summary>A row is always one line: a newline inside a field is stored as these two characters.</summary>
    internal const string NewlineEscape = @"\n";

    /// <summary>The line as it was read (with its newline escapes undone) or written.</summary>
    public string? LineText { get; set; }
}
