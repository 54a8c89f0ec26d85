using System.Globalization;
using System.Text;

namespace Quillory.Benchmarks;

/// <summary>A window's resident memory, where it lies and whose it is, read at one moment.</summary>
internal sealed record Memory(double Resident, MemoryMap Map, double[] Owned)
{
    private static readonly string[] Owners =
    [
        "managed heap at last GC", "managed objects now", "C allocator, held", "C allocator, in use",
        "GL textures, buffers",
    ];

    public static Memory Of(MeasuredWindow window) =>
        new(window.ResidentMegabytes, MemoryMap.Of(window.Id), window.Ask("memory", "memory"));

    /// <summary>
    /// The two side by side, in mebibytes: resident by the kind of mapping, then what the owners count as theirs,
    /// which lies within those mappings.
    /// </summary>
    public static string Table(Memory game, Memory empty)
    {
        const string Indent = "    ";
        var table = new StringBuilder();
        table.Append(CultureInfo.InvariantCulture, $"{Indent}{"resident, MiB",-26}{"game",8}{"empty",8}");
        for (var kind = 0; kind < MemoryMap.Kinds.Length; kind++)
            Row(MemoryMap.Kinds[kind], game.Map[kind], empty.Map[kind]);
        Row("all mappings", game.Map.Total, empty.Map.Total);
        table.Append(CultureInfo.InvariantCulture, $"\n{Indent}of these, by their owners' count");
        for (var owner = 0; owner < Owners.Length; owner++)
            Row(Owners[owner], game.Owned[owner], empty.Owned[owner]);
        table.Append(CultureInfo.InvariantCulture, $"""

            {Indent}collector   {game.Owned[^2]:F0} runs, {game.Owned[^1]:F0} ms paused in all; empty window {empty.Owned[^2]:F0} runs, {empty.Owned[^1]:F0} ms
            """);
        return table.ToString();

        void Row(string name, double inGame, double inEmpty) =>
            table.Append(CultureInfo.InvariantCulture, $"\n{Indent}  {name,-24}{inGame,8:F1}{inEmpty,8:F1}");
    }
}
