namespace Orrin.Json;

/// <summary>The record or map that takes the members of one JSON object.</summary>
internal readonly struct JsonObjectTarget
{
    private readonly object instance;
    private readonly TypeCoercionUtility coercion;
    private readonly JsonTypeDescription description;

    public JsonObjectTarget(object instance, TypeCoercionUtility coercion)
    {
        this.instance = instance;
        this.coercion = coercion;
        description = JsonTypeDescription.Of(instance.GetType());
        if (description.MapInterface?.GenericTypeArguments is not [var keyType, var valueType])
            return;

        if (keyType != typeof(string))
        {
            throw new JsonTypeCoercionException(
                "Types which implement Generic IDictionary<TKey, TValue> need to have string keys to be " +
                $"deserialized. ({instance.GetType().FullName})");
        }
        MapValueType = valueType;
    }

    /// <summary>The type of a typed map's values.</summary>
    public Type? MapValueType { get; }

    public JsonMember? GetMemberInfo(string key) => description.MemberMap.GetValueOrDefault(key);

    /// <summary>Converts and stores the value. A record drops a key that names none of its members.</summary>
    public void SetMemberValue(string key, object? value)
    {
        var member = GetMemberInfo(key);
        if (member == null && !description.IsMap)
            return;

        var type = member?.Type ?? MapValueType ?? typeof(object);
        var converted = coercion.CoerceType(type, value);
        try
        {
            if (member != null)
                member.SetValue(instance, converted);
            else if (instance is IDictionary map && (converted != null || !type.IsValueType))
                map[key] = converted;
            else // Unlike the untyped indexer, reflection stores null as zero or false.
                description.MapInterface!.GetProperty("Item")!.SetValue(instance, converted, [key]);
        }
        catch (Exception refusal)
        {
            throw JsonTypeCoercionException.Converting(value, type, refusal.InnerException ?? refusal);
        }
    }
}
