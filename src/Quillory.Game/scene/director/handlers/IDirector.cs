/// <summary>
/// Adds nothing to IHandlerBase, so an implementer supplies only DoDataExchange.
/// </summary>
public interface IDirector : IHandlerBase;
