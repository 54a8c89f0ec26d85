using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// Takes the JSON of an answer as its bytes arrive, and holds each child of its top level, a record of a list or a
/// member of a record, to <see cref="MostChildBytes"/>. A larger child is passed over: its bytes are dropped as they
/// come, so that it costs only itself, and its key is told. What is kept counts against the limit of the answer. The
/// text is not checked here; what is kept is read as JSON afterwards, and fails there when it is malformed.
/// </summary>
internal sealed class BoundedAnswer(int mostBytes)
{
    /// <summary>
    /// Far above any record that a game writes, whose texts are held to a few thousand characters, and small enough
    /// that the thirty records of a query stay well within the limit of an answer.
    /// </summary>
    public const int MostChildBytes = 64 * 1024;

    private const int ChunkBytes = 16 * 1024;
    private const byte Quote = (byte)'"';
    private const byte Backslash = (byte)'\\';
    private const byte Comma = (byte)',';

    private readonly ArrayBufferWriter<byte> kept = new();
    private readonly ArrayBufferWriter<byte> child = new();
    private readonly List<string> passedOver = [];

    private Part part;
    private byte close;
    private bool isArray;
    private bool isAfterComma;
    private int children;

    // Inside the current child.
    private bool isInString;
    private bool isEscaped;
    private int depth;
    private bool isOver;

    private enum Part
    {
        Start,
        Plain,
        Between,
        Child,
        End,
    }

    /// <summary>The keys of the children that were passed over, in the order of the answer.</summary>
    public IReadOnlyList<string> PassedOver => passedOver;

    /// <summary>Throws when what is kept outgrows the limit.</summary>
    public static async Task<BoundedAnswer> ReadAsync(Stream body, int mostBytes, CancellationToken cancel)
    {
        var answer = new BoundedAnswer(mostBytes);
        var buffer = new byte[ChunkBytes];
        for (int count; (count = await body.ReadAsync(buffer, cancel)) > 0;)
            answer.Feed(buffer.AsSpan(0, count));
        return answer;
    }

    /// <inheritdoc cref="ReadAsync"/>
    public static BoundedAnswer Read(string json, int mostBytes)
    {
        var answer = new BoundedAnswer(mostBytes);
        var bytes = Encoding.UTF8.GetBytes(json);
        for (var start = 0; start < bytes.Length; start += ChunkBytes)
            answer.Feed(bytes.AsSpan(start, Math.Min(ChunkBytes, bytes.Length - start)));
        return answer;
    }

    /// <summary>What is kept: the answer as it came, less the children that were passed over.</summary>
    public byte[] Bytes => kept.WrittenSpan.ToArray();

    /// <inheritdoc cref="Bytes"/>
    public string Json => Encoding.UTF8.GetString(kept.WrittenSpan);

    private void Feed(ReadOnlySpan<byte> bytes)
    {
        var index = 0;
        while (index < bytes.Length)
        {
            if (part == Part.Child)
            {
                index = TakeChild(bytes, index);
                continue;
            }

            if (part == Part.Plain)
            {
                Keep(bytes[index..]);
                return;
            }

            var next = bytes[index++];
            switch (part)
            {
                case Part.Start when !IsBlank(next) && !IsByteOrderMark(next):
                    Open(next);
                    break;
                case Part.Between when next == close:
                    EndTop(next);
                    break;
                case Part.Between when next == Comma:
                    // Two commas in a row: kept, so that the text fails as it would have.
                    Keep([Comma]);
                    break;
                case Part.Between when !IsBlank(next):
                    StartChild();
                    index--;
                    break;
                case Part.End when !IsBlank(next):
                    Keep([next]);
                    break;
            }
        }
    }

    private void Open(byte first)
    {
        (part, isArray, close) = first switch
        {
            (byte)'{' => (Part.Between, false, (byte)'}'),
            (byte)'[' => (Part.Between, true, (byte)']'),
            _ => (Part.Plain, false, (byte)0),
        };
        Keep([first]);
    }

    private void StartChild()
    {
        part = Part.Child;
        (isInString, isEscaped, depth, isOver) = (false, false, 0, false);
        child.ResetWrittenCount();
    }

    /// <summary>Takes bytes of the current child up to its end, and answers where the rest of them begins.</summary>
    private int TakeChild(ReadOnlySpan<byte> bytes, int start)
    {
        var index = start;
        for (; index < bytes.Length; index++)
        {
            var next = bytes[index];
            if (isInString)
            {
                if (isEscaped)
                    isEscaped = false;
                else if (next == Backslash)
                    isEscaped = true;
                else if (next == Quote)
                    isInString = false;
            }
            else if (next == Quote)
            {
                isInString = true;
            }
            else if (next is (byte)'{' or (byte)'[')
            {
                depth++;
            }
            else if (next is (byte)'}' or (byte)']' && depth-- == 0)
            {
                Collect(bytes[start..index]);
                EndChild();
                EndTop(next);
                return index + 1;
            }
            else if (next == Comma && depth == 0)
            {
                Collect(bytes[start..index]);
                EndChild();
                (part, isAfterComma) = (Part.Between, true);
                return index + 1;
            }
        }

        Collect(bytes[start..index]);
        return index;
    }

    private void Collect(ReadOnlySpan<byte> bytes)
    {
        if (isOver)
            return;
        if (child.WrittenCount + bytes.Length <= MostChildBytes)
        {
            child.Write(bytes);
            return;
        }

        isOver = true;
        var room = MostChildBytes - child.WrittenCount;
        child.Write(bytes[..room]);
    }

    private void EndChild()
    {
        isAfterComma = false;
        if (isOver)
        {
            PassOver();
            if (!isArray)
                return;
        }

        if (children++ > 0)
            Keep([Comma]);
        Keep(isOver ? "null"u8 : child.WrittenSpan);
    }

    private void EndTop(byte last)
    {
        // A comma before the end is kept, so that the text fails as it would have.
        if (isAfterComma)
            Keep([Comma]);
        Keep([last]);
        part = Part.End;
    }

    private void PassOver()
    {
        var key = isArray ? children.ToString(CultureInfo.InvariantCulture) : NameOf(child.WrittenSpan);
        if (DatabaseKey.IsValid(key))
            passedOver.Add(key);
        EngineLog.Warning(
            $"League database: passed over {(DatabaseKey.IsValid(key) ? key : "a child with an invalid key")}, " +
            $"which is larger than {MostChildBytes} bytes");
    }

    // The name of a member, from the first bytes of it; null when they hold no whole name.
    private static string? NameOf(ReadOnlySpan<byte> member)
    {
        var reader = new Utf8JsonReader(member, isFinalBlock: false, state: default);
        try
        {
            return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private void Keep(ReadOnlySpan<byte> bytes)
    {
        if (kept.WrittenCount + bytes.Length > mostBytes)
            throw new DatabaseException($"The answer is larger than {mostBytes} bytes.");
        kept.Write(bytes);
    }

    private static bool IsBlank(byte next) => next is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r';

    // No JSON begins with these bytes, of which a byte order mark is made.
    private static bool IsByteOrderMark(byte next) => next is 0xEF or 0xBB or 0xBF;
}
