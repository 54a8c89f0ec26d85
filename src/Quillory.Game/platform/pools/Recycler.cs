namespace TesselModule.CVPool;

/// <summary>The component that the root of every pooled template carries.</summary>
public class Recycler : Component
{
    public RECYCLE_STATE State { get; set; } = RECYCLE_STATE.PREPARED;

    public virtual bool IsRecycleable => !Object.IsActiveSelf;

    public bool IsPrepared => State == RECYCLE_STATE.PREPARED && IsRecycleable;

    /// <summary>Called as the object is given back.</summary>
    public virtual void Release() => Object.SetActive(false);

    /// <summary>Called as the object is handed out.</summary>
    public virtual void Reset() => Object.SetActive(true);
}
