namespace Quillory.Engine;

/// <summary>Why a file could not be written.</summary>
public enum FileFailureCause
{
    /// <summary>Anything else: a missing folder, a failing device.</summary>
    Other,

    /// <summary>No room left on the device, or in the user's share of it.</summary>
    DiskFull,

    /// <summary>Permission denied, or a file system mounted read-only.</summary>
    NotWritable,
}
