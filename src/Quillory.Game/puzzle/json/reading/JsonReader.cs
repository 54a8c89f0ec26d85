namespace Orrin.Json;

/// <summary>
/// Reads one value of lenient JSON: single quotes, unquoted keys, comments, trailing commas and missing values are
/// accepted, and what follows the value is not examined. Without a target type an object becomes a
/// <c>Dictionary&lt;string, object?&gt;</c> and an array an array of its items' common type.
/// </summary>
public sealed partial class JsonReader(string? text, JsonReaderSettings settings)
{
    // Far beyond any real record and far short of the stack's end. Followed links count too, so a cycle of them ends.
    private const int MaxNesting = 256;
    private const string UnterminatedObject = "Unterminated JSON object.";
    private const string UnterminatedArray = "Unterminated JSON array.";

    private int index;
    private int nesting;

    public JsonReader(string? text)
        : this(text, new JsonReaderSettings())
    {
    }

    public JsonReaderSettings Settings { get; } = settings;

    public string Source { get; } = text ?? "";

    public int SourceLength => Source.Length;

    /// <summary>The value of the text, or the default when the text holds none.</summary>
    /// <exception cref="JsonDeserializationException">The text is malformed or of another shape.</exception>
    public static T? Deserialize<T>(string? text) => Deserialize(text, 0, typeof(T)) switch
    {
        null => default,
        T value => value,
        var other => throw JsonTypeCoercionException.Converting(other, typeof(T), new InvalidCastException()),
    };

    public static object? Deserialize(string? text, int start, Type? type) =>
        new JsonReader(text).Deserialize(start, type);

    public object? Deserialize(int start, Type? type)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        index = start;
        return Deserialize(type);
    }

    public object? Deserialize(Type? type)
    {
        var value = Read(type, typeIsHint: false);
        return value is Array && type != null ? Settings.Coercion.CoerceType(type, value) : value;
    }

    /// <summary>Reads the next value. Where none stands, the result is null and nothing is consumed.</summary>
    public object? Read(Type? expectedType, bool typeIsHint)
    {
        var type = typeIsHint || expectedType == typeof(object) ? null : expectedType;
        if (nesting >= MaxNesting)
            throw Error("JSON is nested too deeply.");

        nesting++;
        try
        {
            return Tokenize(allowUnquotedString: false) switch
            {
                JsonToken.ObjectStart => ReadObject(type),
                JsonToken.ArrayStart => ReadArray(type),
                JsonToken.String => ReadString(type),
                JsonToken.Number => ReadNumber(type),
                var token => ReadLiteral(token),
            };
        }
        finally
        {
            nesting--;
        }
    }

    private object ReadObject(Type? objectType)
    {
        if (Current != '{')
            throw Error("Expected JSON object.");

        var result = objectType == null
            ? new Dictionary<string, object?>()
            : Settings.Coercion.InstantiateObject(objectType);
        var target = new JsonObjectTarget(result, Settings.Coercion);
        do
        {
            Advance(UnterminatedObject);
            var token = Tokenize(Settings.AllowUnquotedObjectKeys);
            if (token == JsonToken.ObjectEnd)
                break;
            ReadMember(ReadKey(token), target);
        }
        while (HasAnotherItem(JsonToken.ObjectEnd, UnterminatedObject));

        index++;
        return result;
    }

    private string ReadKey(JsonToken token) => token switch
    {
        JsonToken.String => ReadQuoted(),
        JsonToken.UnquotedName => ReadUnquotedKey(),
        _ => throw Error("Expected JSON object property name."),
    };

    private void ReadMember(string key, JsonObjectTarget target)
    {
        if (Tokenize(allowUnquotedString: false) != JsonToken.NameDelim)
            throw Error("Expected JSON object property name delimiter.");
        Advance(UnterminatedObject);

        var member = target.GetMemberInfo(key);
        var value = member?.Link != null
            ? ReadLinked(member.Type)
            : Read(member?.Type ?? target.MapValueType, typeIsHint: false);
        target.SetMemberValue(key, value);
    }

    private object? ReadLinked(Type type)
    {
        var link = Read(typeof(string), typeIsHint: false) as string;
        var linked = new JsonReader(JsonFileSystem.Read(link), Settings) { nesting = nesting };
        return linked.Read(type, typeIsHint: false);
    }

    private Array ReadArray(Type? arrayType)
    {
        if (Current != '[')
            throw Error("Expected JSON array.");

        var elementType = arrayType?.GetElementType() ?? (arrayType?.GenericTypeArguments is [var only] ? only : null);
        var items = new List<object?>();
        do
        {
            Advance(UnterminatedArray);
            if (Tokenize(allowUnquotedString: false) == JsonToken.ArrayEnd)
                break;
            items.Add(Read(elementType, typeIsHint: arrayType == null));
        }
        while (HasAnotherItem(JsonToken.ArrayEnd, UnterminatedArray));

        index++;
        var array = Array.CreateInstance(CommonType(items, elementType), items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    private static Type CommonType(List<object?> items, Type? declared)
    {
        var common = declared;
        foreach (var item in items)
        {
            if (item == null || common?.IsInstanceOfType(item) == true)
                continue;
            if (common != null && !common.IsAssignableTo(item.GetType()))
                return typeof(object);
            common = item.GetType();
        }
        return common == null || (common.IsValueType && items.Contains(null)) ? typeof(object) : common;
    }

    /// <summary>True at a comma, false at the closing bracket; neither is consumed.</summary>
    private bool HasAnotherItem(JsonToken closing, string unterminated)
    {
        var token = Tokenize(allowUnquotedString: false);
        if (token != JsonToken.ValueDelim && token != closing)
            throw Error(unterminated);
        return token == JsonToken.ValueDelim;
    }

    private JsonDeserializationException Error(string message) => new(message, index);
}
