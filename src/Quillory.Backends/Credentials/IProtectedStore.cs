namespace Quillory.Backends;

/// <summary>Where tokens are kept instead of the preferences. Each change is committed at once.</summary>
public interface IProtectedStore
{
    /// <summary>Null when nothing is stored under the key.</summary>
    string? GetString(string key);

    /// <summary>False when the change could not be committed; it then lasts for this run only.</summary>
    bool SetString(string key, string value);

    /// <inheritdoc cref="SetString"/>
    bool DeleteKey(string key);
}
