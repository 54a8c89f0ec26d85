using CloningExtension;

/// <summary>
/// Objects in the preferences as base64 of their MS-NRBF form. Reading builds only the type asked for and the types
/// of its fields, never one that the stored text names.
/// </summary>
public static class PrefsSerializer
{
    private static NrbfSurrogate? surrogate;

    /// <summary>Setting it, to either value, admits types that are not marked serializable from then on.</summary>
    public static bool handleNonSerializable
    {
        set => surrogate = NonSerialiazableTypeSurrogateSelector.SelectFields;
    }

    public static void Save(string prefKey, object serializableObject) =>
        Preferences.SetString(prefKey, Encode(serializableObject));

    /// <summary>The default when the key is absent; otherwise as <see cref="Decode"/>.</summary>
    public static T? Load<T>(string prefKey) =>
        Preferences.HasKey(prefKey) ? Decode<T>(Preferences.GetString(prefKey)) : default;

    public static string Encode(object serializableObject) =>
        Convert.ToBase64String(NrbfWriter.Write(serializableObject, surrogate));

    /// <exception cref="FormatException">The text is not base64.</exception>
    /// <exception cref="System.Runtime.Serialization.SerializationException">It holds no such object.</exception>
    public static T Decode<T>(string serialized) =>
        NrbfReader.Read<T>(Convert.FromBase64String(serialized), surrogate: surrogate);
}
