using TesselModule.CVPool;

/// <summary>The base of the game's pooled widgets.</summary>
public class CVRecycler : Recycler;
