namespace Corvelle.Native;

/// <summary>The bridge for a platform that has none.</summary>
public sealed class DummyExt : NativeInterfaceBase;
