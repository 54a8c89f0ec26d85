using Quillory.Benchmarks;

// Prints each figure beside its limit, and fails when one is missed.
return EngineBenchmark.Run() ? 0 : 1;
