using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Unicode;

namespace Quillory.Backends;

public static class DatabaseKey
{
    private const int MaxBytes = 768;

    private static readonly SearchValues<char> Reserved = SearchValues.Create(".#$[]/\u007f");

    /// <summary>Whether the text names one child: whole Unicode, with no reserved or control character.</summary>
    public static bool IsValid([NotNullWhen(true)] string? key) =>
        !string.IsNullOrEmpty(key)
        && !key.AsSpan().ContainsAny(Reserved)
        && !key.AsSpan().ContainsAnyInRange('\0', '\u001f')
        && Utf8.FromUtf16(key, stackalloc byte[MaxBytes], out _, out _, replaceInvalidSequences: false)
            == OperationStatus.Done;
}
