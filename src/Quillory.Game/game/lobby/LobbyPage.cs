/// <summary>The names of the lobby's pages, which its tabs bear too, and their order.</summary>
public static class LobbyPage
{
    public const string Packages = "pack";
    public const string Main = "main";
    public const string League = "multi";

    /// <summary>An unknown name means the main page.</summary>
    public static int IndexOf(string name) => name switch
    {
        Packages => 0,
        League => 2,
        _ => 1,
    };

    public static string NameOf(int index) => index switch
    {
        1 => Main,
        2 => League,
        _ => Packages,
    };
}
