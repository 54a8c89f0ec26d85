namespace ReadWriteCsv;

/// <summary>The platform core's name for <see cref="TesselModule.Core.CsvFileWriter"/>.</summary>
public sealed class CsvFileWriter : TesselModule.Core.CsvFileWriter
{
    public CsvFileWriter(Stream stream)
        : base(stream)
    {
    }

    public CsvFileWriter(string path)
        : base(path)
    {
    }
}
