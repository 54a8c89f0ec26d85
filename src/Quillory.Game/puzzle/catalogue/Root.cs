/// <summary>The game's catalogue: <c>Root.Data</c>.</summary>
public sealed class Root : DataContainer<Data.Root>;
