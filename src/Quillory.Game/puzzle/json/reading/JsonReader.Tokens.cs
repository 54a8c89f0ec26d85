/*
 * Classifies the next token and moves the shared index over white space, comments, literals and
 * unquoted keys. Tokenize leaves the index on the first character of the token it names; the
 * reader then picks the method that consumes it. MatchLiteral and ReadLiteral work from one table,
 * the first finding the token and the second its value and length.
 */
namespace Orrin.Json;

public sealed partial class JsonReader
{
    private const string IllegalSequence = "Illegal JSON sequence.";

    private static readonly (string Text, JsonToken Token, object? Value)[] literals =
    [
        ("false", JsonToken.False, false),
        ("true", JsonToken.True, true),
        ("null", JsonToken.Null, null),
        ("NaN", JsonToken.NaN, double.NaN),
        ("Infinity", JsonToken.PositiveInfinity, double.PositiveInfinity),
        ("-Infinity", JsonToken.NegativeInfinity, double.NegativeInfinity),
        ("undefined", JsonToken.Undefined, null),
    ];

    private bool AtEnd => index >= SourceLength;

    /// <summary>
    /// Past the end this gives '\0', which is neither digit, white space nor bracket, so the
    /// scanning loops stop without a bounds check of their own.
    /// </summary>
    private char Current => AtEnd ? '\0' : Source[index];

    private char Following => index + 1 >= SourceLength ? '\0' : Source[index + 1];

    /// <summary>Names the next token. It consumes only white space, one comment and a leading plus sign.</summary>
    private JsonToken Tokenize(bool allowUnquotedString)
    {
        SkipWhiteSpace();
        if (Current == '/')
        {
            SkipComment();
            SkipWhiteSpace();
        }
        if (Current == '+')
            index++;
        if (AtEnd)
            return JsonToken.End;

        // A minus counts as a number only before a digit; otherwise it falls through to the
        // literals, where -Infinity is found.
        return Current switch
        {
            '[' => JsonToken.ArrayStart,
            ']' => JsonToken.ArrayEnd,
            '{' => JsonToken.ObjectStart,
            '}' => JsonToken.ObjectEnd,
            '"' or '\'' => JsonToken.String,
            ',' => JsonToken.ValueDelim,
            ':' => JsonToken.NameDelim,
            >= '0' and <= '9' => JsonToken.Number,
            '-' when char.IsAsciiDigit(Following) => JsonToken.Number,
            _ => MatchLiteral() ?? (allowUnquotedString ? JsonToken.UnquotedName : throw Error(IllegalSequence)),
        };
    }

    private void SkipWhiteSpace()
    {
        while (char.IsWhiteSpace(Current))
            index++;
    }

    private void SkipComment()
    {
        if (Following == '*')
        {
            var end = Source.IndexOf("*/", index + 2, StringComparison.Ordinal);
            index = end >= 0 ? end + 2 : throw Error("Unterminated comment block.");
        }
        else if (Following == '/')
        {
            // The index stops on the line break, which the caller skips as white space. A comment
            // on the last line runs to the end of the text.
            var length = Source.AsSpan(index).IndexOfAny('\r', '\n');
            index = length >= 0 ? index + length : SourceLength;
        }
        else
        {
            throw Error(IllegalSequence);
        }
    }

    /// <summary>A literal that the end of the text cuts off still matches.</summary>
    private JsonToken? MatchLiteral()
    {
        // The rest is not empty here, because Tokenize has already returned End in that case; an
        // empty rest would match the first entry.
        var rest = Source.AsSpan(index);
        foreach (var literal in literals)
        {
            if (rest.StartsWith(literal.Text) || literal.Text.AsSpan().StartsWith(rest))
                return literal.Token;
        }
        return null;
    }

    private object? ReadLiteral(JsonToken token)
    {
        foreach (var literal in literals)
        {
            if (literal.Token != token)
                continue;
            // A literal cut off by the end, such as "tru", is shorter than its table entry, so the
            // index is held at the end of the text.
            index = Math.Min(index + literal.Text.Length, SourceLength);
            return literal.Value;
        }
        // Tokens without an entry, such as a comma or a closing bracket, give null and stay
        // unconsumed. That is how [1,,2] gets a null as its second item.
        return null;
    }

    /// <summary>The key runs up to whatever begins another token, white space included.</summary>
    private string ReadUnquotedKey()
    {
        var start = index;
        do
        {
            // The caller has already seen an unquoted name at this position, so the first
            // character is taken without a test.
            index++;
        }
        while (Tokenize(allowUnquotedString: true) == JsonToken.UnquotedName);
        return Source[start..index];
    }

    /// <summary>Consumes one character that must not be the last of the text.</summary>
    private void Advance(string unterminated)
    {
        // After this returns, Current is a real character of the text.
        index++;
        if (AtEnd)
            throw Error(unterminated);
    }
}
