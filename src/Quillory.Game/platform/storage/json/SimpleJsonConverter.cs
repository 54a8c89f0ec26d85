namespace TesselModule.SimpleJsonBase;

/// <summary>JSON for modules that do not choose a package themselves. Failures reach the caller.</summary>
public static class SimpleJsonConverter
{
    public static ISimpleJsonSerializer Serializer
    {
        get => field ??= FindSerializer();
        set;
    }

    /// <summary>A new serializer of the first module, in the order of their names, that has one.</summary>
    public static ISimpleJsonSerializer FindSerializer()
    {
        var type = typeof(SimpleJsonConverter).Assembly.ExportedTypes
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ISimpleJsonSerializer)))
            .MinBy(type => type.FullName, StringComparer.Ordinal);
        return type is not null && Activator.CreateInstance(type) is ISimpleJsonSerializer serializer
            ? serializer
            : throw new NullReferenceException("Serializer Not Initialized");
    }

    public static string Serialize(object? o) => Serializer.Serialize(o);

    public static T? Deserialize<T>(string jsonString) => Serializer.Deserialize<T>(jsonString);
}
