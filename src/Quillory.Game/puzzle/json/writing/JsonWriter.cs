/*
 * Walks a value recursively and sends each piece of JSON straight to the output, so a failure
 * leaves the text written so far. The public entry guards the walk: it restores the depth and the
 * path afterwards and unwraps exceptions thrown behind reflection. Below it, scalars are tried
 * first, then containers, which open a level, write their items and close it again. The path
 * follows the walk because context holders receive it as their key. A member with a link has its
 * value written to a file by a nested writer that shares this path.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Orrin.Json;

/// <summary>Writes values as JSON in pure ASCII. Members that are null or the empty text are left out.</summary>
public sealed partial class JsonWriter : IDisposable
{
    private const string HolderKeyField = "key";

    private readonly JsonWriterSettings settings;
    /// <summary>
    /// Counts open levels, and is both the number of tabs on a new line and the figure held against
    /// MaxDepth.
    /// </summary>
    private int depth;
    private int linkDepth;

    public JsonWriter(StringBuilder output)
        : this(output, new JsonWriterSettings())
    {
    }

    public JsonWriter(StringBuilder output, JsonWriterSettings settings)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = settings;
        Writer = new StringWriter(output, CultureInfo.InvariantCulture) { NewLine = settings.NewLine };
    }

    public TextWriter Writer { get; }

    /// <summary>The member names and array indexes that lead to the value being written.</summary>
    public Stack<string> PathStack { get; private init; } = new();

    /// <summary>The pretty-printed text of a value.</summary>
    public static string Serialize(object? value) => Serialize(value, new JsonWriterSettings());

    public static string Serialize(object? value, JsonWriterSettings settings)
    {
        var output = new StringBuilder();
        using var writer = new JsonWriter(output, settings);
        writer.Write(value);
        // The writer passes its text to the builder without a buffer of its own, so the result is
        // complete before the writer is disposed.
        return output.ToString();
    }

    public void Write(object? value)
    {
        // A self-writing value may call back in here in the middle of a walk, so the state returns
        // to what it was on entry and not to zero.
        var (depthBefore, pathBefore) = (depth, PathStack.Count);
        try
        {
            Write(value, isProperty: false);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
        {
            throw new JsonSerializationException(cause.Message, cause);
        }
        finally
        {
            // A failure skips the steps that leave each level.
            depth = depthBefore;
            while (PathStack.Count > pathBefore)
                PathStack.Pop();
        }
    }

    /// <summary>Replaces the innermost path element by the object's key member, when it has one.</summary>
    public void UpdatePathStackWithKeyField(object value, Type type)
    {
        // With the path levels, 0 and a key member holding "intro", the path becomes levels,
        // intro. One element replaces another, so the caller's single Pop still balances; at the
        // root there is none to replace.
        if (JsonTypeDescription.Of(type).ArrayKey is { } key && PathStack.TryPop(out _))
            PathStack.Push(TextOf(key.GetValue(value)));
    }

    public void Dispose() => Writer.Dispose();

    private void Write(object? value, bool isProperty)
    {
        if (isProperty && settings.PrettyPrint)
            Writer.Write(' ');
        // Past this point the value is not null, and strings are gone, which would otherwise be
        // taken for sequences of chars below.
        if (value is not IJsonSerializable && TryWriteScalar(value))
            return;

        if (isProperty)
        {
            // The bracket of a member's value goes on its own line, one level in, and Open then
            // adds the container's own level. A root object is at 1 and the nth object nested
            // through members at 1 + 2n, so with a limit of 25 the 12th still fits and the 13th
            // throws.
            EnterLevel();
            WriteLine();
        }

        if (value is IJsonSerializable selfWriting)
            selfWriting.WriteJson(this);
        else if (JsonTypeDescription.Of(value.GetType()).IsMap)
            WriteDictionary((IEnumerable)value);
        else if (value is IEnumerable items)
            WriteArray(items);
        else
            WriteObject(value, value.GetType());

        if (isProperty)
            depth--;
    }

    private void WriteArray(IEnumerable items)
    {
        var count = 0;
        Open('[');
        foreach (var item in items)
        {
            // The count is still the index of this item here; Separate raises it.
            PathStack.Push(TextOf(count));
            Separate(ref count);
            WriteLine();
            Write(item, isProperty: false);
            PathStack.Pop();
        }
        Close(']', count);
    }

    /// <summary>
    /// Unlike an object's members, entries with a null value are kept and written as null.
    /// </summary>
    private void WriteDictionary(IEnumerable map)
    {
        var count = 0;
        Open('{');
        foreach (var entry in EntriesOf(map))
        {
            Separate(ref count);
            WriteObjectProperty(TextOf(entry.Key), entry.Value);
        }
        Close('}', count);
    }

    private static IEnumerable<DictionaryEntry> EntriesOf(IEnumerable map)
    {
        if (map is IDictionary untyped)
        {
            foreach (DictionaryEntry entry in untyped)
                yield return entry;
            yield break;
        }

        // Maps without the untyped interface yield pairs of a type unknown here, so Key and Value
        // are read by reflection.
        foreach (var pair in map)
        {
            var type = pair.GetType();
            yield return new(type.GetProperty("Key")!.GetValue(pair)!, type.GetProperty("Value")!.GetValue(pair));
        }
    }

    private void WriteObject(object value, Type type)
    {
        var description = JsonTypeDescription.Of(type);
        // The order matters: the key member enters the path before the holder's key is built from
        // it, and the holder's key is set before the members are read, so that it can be written
        // with them.
        UpdatePathStackWithKeyField(value, type);
        if (description.IsContextHolder)
            SetHolderKey(value, type);

        var count = 0;
        Open('{');
        foreach (var member in description.WrittenMembers)
        {
            if (member.ValueToWrite(value) is not { } memberValue)
                continue;

            Separate(ref count);
            PathStack.Push(member.Name);
            var link = member.Link?.Resolve(value);
            if (link != null)
                WriteLinked(link, memberValue);
            // The link text stands in for a value that went to its own file; without a link the
            // value is written in place.
            WriteObjectProperty(member.Name, link ?? memberValue);
            PathStack.Pop();
        }
        Close('}', count);
    }

    private void SetHolderKey(object holder, Type type)
    {
        var key = type.GetField(HolderKeyField) ?? throw new JsonSerializationException(
            $"JsonContextHolder class should have a \"{HolderKeyField}\" Field! on Type({type.FullName})");
        // A stack enumerates from the top, so it is reversed to put the root first, as in
        // "levels.3".
        key.SetValue(holder, string.Join('.', PathStack.Reverse()));
    }

    private void WriteLinked(string link, object value)
    {
        // Each linked text starts at depth 0, so a cycle through links needs a count of its own.
        CheckDepth(linkDepth + 1);
        var output = new StringBuilder();
        using (var linked = new JsonWriter(output, settings) { PathStack = PathStack, linkDepth = linkDepth + 1 })
            linked.Write(value, isProperty: false);
        // Reached only when the whole value has been written, so a failure leaves no partial text
        // under the link.
        JsonFileSystem.Write(link, output.ToString());
    }

    private void WriteObjectProperty(string name, object? value)
    {
        WriteLine();
        WriteString(name);
        Writer.Write(':');
        Write(value, isProperty: true);
    }

    private void Open(char bracket)
    {
        Writer.Write(bracket);
        EnterLevel();
    }

    private void Separate(ref int count)
    {
        if (count++ > 0)
            Writer.Write(',');
    }

    private void Close(char bracket, int count)
    {
        // Leaves the level before the line break, so the bracket lines up with its opening one.
        // Empty containers stay on one line, as [] or {}.
        depth--;
        if (count > 0)
            WriteLine();
        Writer.Write(bracket);
    }

    private void EnterLevel() => CheckDepth(++depth);

    private void CheckDepth(int level)
    {
        if (level > settings.MaxDepth)
        {
            throw new JsonSerializationException(
                $"The maxiumum depth of {settings.MaxDepth} was exceeded. Check for cycles in object graph.");
        }
    }

    private void WriteLine()
    {
        if (!settings.PrettyPrint)
            return;

        Writer.WriteLine();
        for (var i = 0; i < depth; i++)
            Writer.Write(settings.Tab);
    }
}
