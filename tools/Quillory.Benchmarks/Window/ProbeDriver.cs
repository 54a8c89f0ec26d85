namespace Quillory.Benchmarks;

/// <summary>Runs the benchmark's routines inside the game.</summary>
internal sealed class ProbeDriver : Component;
