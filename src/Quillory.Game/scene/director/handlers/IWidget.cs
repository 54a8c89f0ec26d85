/// <summary>
/// Sets widgets apart by type alone; DoDataExchange is its only method.
/// </summary>
public interface IWidget : IHandlerBase;
