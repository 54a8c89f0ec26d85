/*
 * Numbers window changes as SDL does, in the single byte that SdlEvent reads.
 */
namespace Quillory.Desktop;

internal enum SdlWindowChange : byte
{
    Minimized = 7,
    Maximized = 8,
    Restored = 9,
    FocusGained = 12,
    FocusLost = 13,
}
