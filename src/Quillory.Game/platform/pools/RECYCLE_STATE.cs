namespace TesselModule.CVPool;

public enum RECYCLE_STATE
{
    /// <summary>Given back, and waiting for the end of the frame.</summary>
    ABANDONED,

    /// <summary>Ready to be handed out.</summary>
    PREPARED,

    OCCUPIED,
}
