/*
 * Supplies the converter and the key rule that a reader consults.
 */
namespace Orrin.Json;

public sealed class JsonReaderSettings
{
    public TypeCoercionUtility Coercion { get; } = new();

    public bool AllowUnquotedObjectKeys => true;
}
