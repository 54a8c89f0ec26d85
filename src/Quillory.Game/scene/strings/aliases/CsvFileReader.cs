namespace ReadWriteCsv;

/// <summary>The platform core's name for <see cref="TesselModule.Core.CsvFileReader"/>.</summary>
public sealed class CsvFileReader : TesselModule.Core.CsvFileReader
{
    public CsvFileReader(Stream stream)
        : base(stream)
    {
    }

    public CsvFileReader(string path)
        : base(path)
    {
    }
}
