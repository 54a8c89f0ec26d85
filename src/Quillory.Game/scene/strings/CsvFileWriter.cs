namespace TesselModule.Core;

/// <summary>Writes UTF-8 CSV without a byte-order mark, one row to a line.</summary>
public class CsvFileWriter(Stream stream) : StreamWriter(stream)
{
    public CsvFileWriter(string path)
        : this(File.Create(path))
    {
    }

    public void WriteRow(CsvRow row)
    {
        row.LineText = string.Join(',', row.Select(Quote)).Replace("\n", CsvRow.NewlineEscape);
        Write(row.LineText);
        Write('\n');
    }

    private static string Quote(string field) =>
        field.AsSpan().ContainsAny('"', ',') ? $"\"{field.Replace("\"", "\"\"")}\"" : field;
}
