namespace Quillory.ContentBuilder;

/// <summary>A country, and the number of packages it has when complete.</summary>
public sealed record ThemeSource(string Name, int PackCount)
{
    /// <summary>The name of the theme's badge sprite, and the form in which the game compares theme names.</summary>
    public string Id => IdOf(Name);

    public bool Holds(PackSource pack) => IdOf(pack.Theme) == Id;

    private static string IdOf(string name) => name.Replace(" ", "").ToLowerInvariant();
}
