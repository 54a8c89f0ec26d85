using System.Text;

namespace TesselModule.Core;

/// <summary>Reads UTF-8 CSV, one row to a line.</summary>
public class CsvFileReader(Stream stream)
    : StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: false)
{
    public CsvFileReader(string path)
        : this(File.OpenRead(path))
    {
    }

    /// <summary>False at the end or at an empty line, which ends a table; the row then keeps its fields.</summary>
    public bool ReadRow(CsvRow row)
    {
        var line = row.LineText = ReadLine()?.Replace(CsvRow.NewlineEscape, "\n");
        if (string.IsNullOrEmpty(line))
            return false;

        row.Clear();
        var position = 0;
        while (position < line.Length)
        {
            var quoted = line[position] == '"' ? ReadQuoted(line, ref position) : null;
            var comma = line.IndexOf(',', position);
            var end = comma < 0 ? line.Length : comma;
            row.Add(quoted ?? line[position..end]);
            position = end + 1;
        }
        return true;
    }

    /// <summary>Leaves the position on the closing quote, or at the end of a line that has none.</summary>
    private static string ReadQuoted(string line, ref int position)
    {
        var start = ++position;
        while (position < line.Length)
        {
            if (line.AsSpan(position).StartsWith("\"\""))
                position++;
            else if (line[position] == '"')
                break;
            position++;
        }
        return line[start..position].Replace("\"\"", "\"");
    }
}
