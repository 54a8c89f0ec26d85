namespace Quillory.Backends;

public static partial class Backend
{
    /// <summary>Null when no game service is active.</summary>
    public static IGameService? GameService { get; set; } = new LocalGameService();
}
