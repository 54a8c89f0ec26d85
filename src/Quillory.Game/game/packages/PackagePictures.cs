/// <summary>Finds the sprites that belong to packages and themes.</summary>
public static class PackagePictures
{
    /// <summary>Shows the package's opponent and the tool of that trade.</summary>
    public static void Show(Data.Pack pack, Sprite portrait, Sprite tool)
    {
        var name = $"img_job_{pack.icon?.ToLowerInvariant()}";
        (portrait.ImageName, tool.ImageName) = (name, name + "_icon");
    }

    public static string BadgeOf(string themeName) => themeName.Replace(" ", "").ToLowerInvariant();
}
