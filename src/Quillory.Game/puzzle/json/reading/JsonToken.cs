/*
 * Names what Tokenize finds next, from which the reader chooses its consuming method.
 */
namespace Orrin.Json;

public enum JsonToken
{
    End,
    Undefined,
    Null,
    False,
    True,
    NaN,
    PositiveInfinity,
    NegativeInfinity,
    Number,
    String,
    ArrayStart,
    ArrayEnd,
    ObjectStart,
    ObjectEnd,
    NameDelim,
    ValueDelim,
    UnquotedName,
}
