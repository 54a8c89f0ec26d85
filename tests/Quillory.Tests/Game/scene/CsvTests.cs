/*
 * Checks the CSV reader and writer against in-memory bytes and a temporary file. ReadRow fills a
 * row that the caller owns and reports whether there was a line, so one row object serves a whole
 * reading loop.
 */
using System.Text;
using TesselModule.Core;

namespace Quillory.Tests;

public class CsvTests
{
    /// <summary>
    /// The expected fields are joined with '|'. A trailing comma adds no empty field, text after a
    /// closing quote is dropped, and a quote inside an unquoted field is plain text.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,\"\"c\"\"\",d", "a|b,\"c\"|d")]
    [InlineData("x,y,", "x|y")]
    [InlineData(",x,,y", "|x||y")]
    [InlineData("\"ab\"cd,e", "ab|e")]
    [InlineData(" a\"b ,\"\",\"never, closed", " a\"b ||never, closed")]
    [InlineData(@"a\nb,c\t", "a\nb|c\\t")]
    public void SplitsALineIntoFields(string line, string fields)
    {
        using var reader = new CsvFileReader(new MemoryStream(Encoding.UTF8.GetBytes(line)));
        // The row starts with five old fields, so the comparison fails unless ReadRow clears them.
        CsvRow row = ["left", "from", "the", "row", "before"];

        Assert.True(reader.ReadRow(row));
        Assert.Equal(fields.Split('|'), row);
    }

    [Fact]
    public void SkipsAByteOrderMarkAndStopsAtAnEmptyLine()
    {
        // A lone \r and a \r\n pair each end one line. The empty line then makes ReadRow return
        // false, so "d" is never reached.
        using var reader = new CsvFileReader(new MemoryStream("\uFEFFa\rb\r\nc\n\nd"u8.ToArray()));
        var row = new CsvRow();
        var firstFields = "";

        while (reader.ReadRow(row))
            firstFields += row[0];

        Assert.Equal("abc", firstFields);
        // The read that fails leaves the last good row in place.
        Assert.Equal(["c"], row);
    }

    [Fact]
    public void AWrittenFileReadsBack()
    {
        using var folder = new TemporaryFolder();
        var path = folder.Combine("table.csv");
        File.WriteAllText(path, "an older and longer text that must not show through");
        CsvRow row = ["één", "two,2", "say \"hi\"", "a\nb"];

        using (var writer = new CsvFileWriter(path))
            writer.WriteRow(row);
        using var reader = new CsvFileReader(path);
        var copy = new CsvRow();
        reader.ReadRow(copy);

        // The line break inside the last field is stored as a backslash and an n, which keeps the
        // row on one line and turns back into a break on reading.
        Assert.Equal("één,\"two,2\",\"say \"\"hi\"\"\",a\\nb\n"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal(row, copy);
    }
}
