namespace ReadWriteCsv;

/// <summary>The platform core's name for <see cref="TesselModule.Core.CsvRow"/>.</summary>
public sealed class CsvRow : TesselModule.Core.CsvRow;
