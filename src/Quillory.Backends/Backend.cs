namespace Quillory.Backends;

/// <summary>
/// The outside services. Each service's folder adds a property, which makes the local implementation on first use
/// unless another has been set.
/// </summary>
public static partial class Backend
{
    /// <summary>The place of a file that a local service keeps for this player.</summary>
    public static string PathOf(string name) => Path.Combine(App.DataFolder, "services", name);
}
