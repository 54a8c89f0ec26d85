using System.Collections.Concurrent;
using System.Reflection;

namespace Orrin.Json;

/// <summary>What the reader and the writer know of a type. A description never changes, so all share it.</summary>
internal sealed class JsonTypeDescription
{
    private static readonly ConcurrentDictionary<Type, JsonTypeDescription> known = new();

    private JsonTypeDescription(Type type)
    {
        MapInterface = type.GetInterfaces().FirstOrDefault(
            face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        IsMap = MapInterface != null || type.IsAssignableTo(typeof(IDictionary));
        IsContextHolder = type.IsDefined(typeof(JsonContextHolderAttribute), inherit: true);

        var properties = InDeclarationOrder(type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
            .ToArray();
        var fields = InDeclarationOrder(type.GetFields()).Where(field => !field.IsLiteral).ToArray();
        var keyMember = properties.FirstOrDefault(IsArrayKey) ?? (MemberInfo?)fields.LastOrDefault(IsArrayKey);
        ArrayKey = keyMember == null ? null : new JsonMember(keyMember);

        var members = properties.Where(property => property.CanWrite)
            .Concat<MemberInfo>(fields)
            .Where(member => !IsMap && !member.IsDefined(typeof(JsonIgnoreAttribute)))
            .Select(member => new JsonMember(member))
            .ToArray();
        WrittenMembers = Array.FindAll(members, member => !member.IsStatic);
        MemberMap = CreateMemberMap(members);
    }

    public bool IsMap { get; }

    /// <summary>The generic dictionary interface of a map type that has one.</summary>
    public Type? MapInterface { get; }

    public bool IsContextHolder { get; }

    public JsonMember? ArrayKey { get; }

    /// <summary>Properties, then fields. Stored texts follow this order.</summary>
    public JsonMember[] WrittenMembers { get; }

    /// <summary>The members that reading may set, by their names in JSON.</summary>
    public Dictionary<string, JsonMember> MemberMap { get; }

    public static JsonTypeDescription Of(Type type) => known.GetOrAdd(type, static type => new(type));

    /// <summary>Of two members with one name, the later counts.</summary>
    private static Dictionary<string, JsonMember> CreateMemberMap(JsonMember[] members)
    {
        Dictionary<string, JsonMember> map = [];
        foreach (var member in members)
            map[member.Name] = member;
        return map;
    }

    private static bool IsArrayKey(MemberInfo member) => member.IsDefined(typeof(JsonArrayKeyFieldAttribute));

    /// <summary>Own members before inherited ones; reflection alone promises no order.</summary>
    private static IEnumerable<T> InDeclarationOrder<T>(T[] members)
        where T : MemberInfo =>
        members.OrderByDescending(member => DepthOf(member.DeclaringType)).ThenBy(member => member.MetadataToken);

    private static int DepthOf(Type? type) => type == null ? 0 : 1 + DepthOf(type.BaseType);
}
