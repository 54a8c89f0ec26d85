/*
 * Fits values that have been read (text, numbers, arrays and dictionaries) to the type that a
 * member or an item declares. CoerceType is the entry and picks a route from the target and the
 * value. The list and map routes come back to it for nested values, maps by way of
 * JsonObjectTarget. InstantiateObject also serves the reader, which creates its records through
 * it.
 */
using System.Globalization;
using System.Reflection;

namespace Orrin.Json;

/// <summary>Converts read values to the types of the members that take them.</summary>
public sealed class TypeCoercionUtility
{
    /// <summary>
    /// With RoundtripKind a text ending in Z gives a UTC date, one without a zone an unspecified
    /// kind, and one with an offset a local time. A time alone falls on the first day of year 1
    /// instead of today.
    /// </summary>
    private const DateTimeStyles DateStyles =
        DateTimeStyles.RoundtripKind | DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.NoCurrentDateDefault;

    /// <summary>Null passes for a value type too, and leaves zero or false in the member that takes it.</summary>
    public bool allowNullValueTypes { get; init; } = true;

    public object? CoerceType(Type targetType, object? value)
    {
        // A nullable type is handled as the type it wraps. The comparison below tells the two
        // apart, so null for int? passes even when allowNullValueTypes is false.
        var target = Nullable.GetUnderlyingType(targetType) ?? targetType;
        if (value == null && !allowNullValueTypes && targetType.IsValueType && target == targetType)
            throw JsonTypeCoercionException.Converting(value, target, new InvalidCastException());
        // A value that already fits is returned as the same object, not a copy.
        if (value == null || target.IsInstanceOfType(value))
            return value;

        // A JsonTypeCoercionException from a nested value is not among the kinds caught below, so
        // it passes through and its message still names the inner value that failed.
        try
        {
            // The order of the cases matters. Enumerations come before text because a string may
            // hold member names, and dictionaries before sequences because they are enumerable
            // too. A number for a TimeSpan is a tick count: 10000000 is one second.
            return value switch
            {
                _ when target.IsEnum => CoerceEnum(target, value),
                IDictionary map => CoerceMap(target, map),
                IEnumerable items when IsSequence(value.GetType()) && IsSequence(target) => CoerceList(target, items),
                string text => CoerceText(target, text),
                _ when target == typeof(TimeSpan) => new TimeSpan((long)ChangeType(typeof(long), value)),
                _ => ChangeType(target, value),
            };
        }
        catch (Exception cause) when (cause is FormatException or InvalidCastException or OverflowException
            or ArgumentException)
        {
            throw JsonTypeCoercionException.Converting(value, target, cause);
        }
    }

    public object InstantiateObject(Type objectType)
    {
        // Interfaces count as abstract here. A struct is refused even if it declares a constructor
        // without parameters.
        if (objectType.IsAbstract || objectType.IsValueType)
        {
            throw new JsonTypeCoercionException(
                "Interfaces, Abstract classes, and unsupported ValueTypes cannot be deserialized. " +
                $"({objectType.FullName})");
        }
        return CreateEmpty(objectType);
    }

    private static object CreateEmpty(Type type)
    {
        var constructor = type.GetConstructor(Type.EmptyTypes) ?? throw new JsonTypeCoercionException(
            $"Only objects with default constructors can be deserialized. ({type.FullName})");
        try
        {
            return constructor.Invoke(null);
        }
        catch (TargetInvocationException failure)
        {
            // Reflection wraps what the constructor threw; unwrapping it brings the constructor's
            // own message to the caller.
            var cause = failure.InnerException;
            var message = cause is { Message.Length: > 0 } ? cause.Message : $"Error instantiating {type.FullName}";
            throw new JsonTypeCoercionException(message, cause);
        }
    }

    /// <summary>
    /// A string is an enumerable of characters, but has to be converted as text.
    /// </summary>
    private static bool IsSequence(Type type) => type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable));

    /// <summary>
    /// A number is first converted to the underlying type, so 300 for an enumeration based on byte
    /// overflows instead of wrapping. Whether a member has that value is not checked.
    /// </summary>
    private static object CoerceEnum(Type target, object value) =>
        value is string text
            ? JsonEnumText.Parse(target, text)
            : Enum.ToObject(target, ChangeType(Enum.GetUnderlyingType(target), value));

    private object CoerceMap(Type target, IDictionary map)
    {
        // Going through JsonObjectTarget gives a map read without a type the same treatment as
        // direct reading: values are converted per member, and a record drops unknown keys.
        var result = InstantiateObject(target);
        var members = new JsonObjectTarget(result, this);
        foreach (DictionaryEntry entry in map)
            members.SetMemberValue((string)ChangeType(typeof(string), entry.Key), entry.Value);
        return result;
    }

    /// <summary>
    /// Tries the routes from whole to piecemeal: an array, a constructor that takes the items,
    /// AddRange, then Add. An object[] of 1 and null fits neither constructor nor AddRange of
    /// List&lt;int&gt;, so Add takes the items singly and stores 1 and 0.
    /// </summary>
    private object CoerceList(Type target, IEnumerable items)
    {
        if (target.IsArray)
            return CoerceArray(target.GetElementType()!, items);
        if (ConstructFrom(target, items) is { } constructed)
            return constructed;

        var collection = CreateEmpty(target);
        if (MethodsNamed(target, "AddRange").FirstOrDefault(method => Accepts(method, items)) is { } addRange)
        {
            Call(addRange, collection, items);
        }
        else if (MethodsNamed(target, "Add").FirstOrDefault() is { } add)
        {
            var itemType = add.GetParameters()[0].ParameterType;
            foreach (var item in items)
                Call(add, collection, CoerceType(itemType, item));
        }
        else
        {
            // Convert refuses a sequence that is not IConvertible, so a target with neither method
            // ends in a coercion error from CoerceType.
            return ChangeType(target, items);
        }
        return collection;
    }

    private Array CoerceArray(Type elementType, IEnumerable items)
    {
        var values = items.Cast<object?>().ToArray();
        var array = Array.CreateInstance(elementType, values.Length);
        // Storing null in an array of a value type leaves that element at zero or false.
        for (var i = 0; i < values.Length; i++)
            array.SetValue(CoerceType(elementType, values[i]), i);
        return array;
    }

    /// <summary>
    /// Null means that no public constructor took the items, and the caller then fills an empty
    /// collection.
    /// </summary>
    private static object? ConstructFrom(Type target, IEnumerable items)
    {
        foreach (var constructor in target.GetConstructors().Where(constructor => Accepts(constructor, items)))
        {
            try
            {
                return constructor.Invoke([items]);
            }
            catch (TargetInvocationException)
            {
                // Another constructor, or adding the items one by one, may still work.
            }
        }
        return null;
    }

    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name) =>
        type.GetMethods().Where(method => method.Name == name && method.GetParameters().Length == 1);

    /// <summary>
    /// Item types must match already: an int[] is accepted for IEnumerable&lt;int&gt;, but not for
    /// IEnumerable&lt;long&gt;.
    /// </summary>
    private static bool Accepts(MethodBase method, object argument) =>
        method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument);

    private static void Call(MethodInfo method, object collection, object? argument)
    {
        try
        {
            method.Invoke(collection, [argument]);
        }
        catch (TargetInvocationException failure)
        {
            throw new JsonTypeCoercionException(
                $"Error calling {method.Name} on {collection.GetType().FullName}", failure.InnerException);
        }
    }

    /// <summary>
    /// Types with a parser of their own come first; other targets, numbers among them, go to
    /// Convert under the invariant culture, so "1.5" does not depend on the machine's locale.
    /// </summary>
    private static object CoerceText(Type target, string text) => target switch
    {
        _ when target == typeof(DateTime) => ParseDate(text),
        _ when target == typeof(Guid) => Guid.Parse(text),
        _ when target == typeof(Uri) => new Uri(text, UriKind.RelativeOrAbsolute),
        _ when target == typeof(Version) => Version.Parse(text),
        // The writer quotes a tick count that a double cannot hold.
        _ when target == typeof(TimeSpan) => new TimeSpan(long.Parse(text, CultureInfo.InvariantCulture)),
        _ => ChangeType(target, text),
    };

    private static DateTime ParseDate(string text)
    {
        var date = DateTime.Parse(text, CultureInfo.InvariantCulture, DateStyles);
        if (date.Kind != DateTimeKind.Local)
            return date;

        // A text with an offset gives a local time, and the game's zone need not be the machine's.
        const DateTimeStyles AsUtc = (DateStyles & ~DateTimeStyles.RoundtripKind) | DateTimeStyles.AdjustToUniversal;
        // The text is parsed again to get the UTC instant, without RoundtripKind because
        // DateTime.Parse rejects it together with AdjustToUniversal.
        var utc = DateTime.Parse(text, CultureInfo.InvariantCulture, AsUtc);
        return DateTime.SpecifyKind(Clock.ToLocal(utc), DateTimeKind.Local);
    }

    private static object ChangeType(Type target, object value)
    {
        var converted = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        // Convert turns a double too large for a float, such as 1e300, into infinity without
        // complaint. Only a finite source counts as overflow; an Infinity literal in the text is
        // kept.
        if (converted is float narrowed && float.IsInfinity(narrowed) && value is double wide && double.IsFinite(wide))
            throw new OverflowException();
        return converted;
    }
}
