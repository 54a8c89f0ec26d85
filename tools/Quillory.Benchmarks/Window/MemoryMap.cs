using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillory.Benchmarks;

/// <summary>
/// A process's resident memory by the kind of mapping that holds it, read from the kernel's list of its mappings, so
/// that two processes are measured alike from outside.
/// </summary>
internal sealed class MemoryMap
{
    public static readonly string[] Kinds =
    [
        "GL libraries", "runtime libraries", "other libraries", "assemblies", "other files", "double-mapped code",
        "shared memory", "native heap", "stacks", "anonymous",
    ];

    // The software GL and what only it loads: the compiler that turns its shaders into code, and the solver beside it.
    private static readonly string[] GlLibraries = ["libLLVM", "_dri.so", "libgallium", "libGL", "libEGL", "libglapi", "libz3"];

    private static readonly string RuntimeFolder = Path.GetDirectoryName(Path.GetDirectoryName(
        Path.GetDirectoryName(RuntimeEnvironment.GetRuntimeDirectory().TrimEnd('/')))!)!;

    private readonly double[] megabytes = new double[Kinds.Length];

    private MemoryMap()
    {
    }

    public double this[int kind] => megabytes[kind];

    public double Total => megabytes.Sum();

    public static MemoryMap Of(int processId)
    {
        var map = new MemoryMap();
        var kind = 0;
        foreach (var line in File.ReadLines($"/proc/{processId}/smaps"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                map.megabytes[kind] += long.Parse(line.AsSpan(4).Trim()[..^2].Trim(), CultureInfo.InvariantCulture) / 1024.0;
            else if (IsMappingLine(line))
                kind = KindOf(NameOf(line));
        }

        return map;
    }

    // A mapping's line begins with its address range; the lines of its figures begin with a name and a colon.
    private static bool IsMappingLine(string line) => line.IndexOf(' ') is > 0 and var space && line[..space].Contains('-');

    // Address range, permissions, offset, device and inode come before the name, which may hold spaces.
    private static string NameOf(string line)
    {
        var rest = line.AsSpan();
        for (var field = 0; field < 5; field++)
            rest = rest[(rest.IndexOf(' ') + 1)..].TrimStart();
        return rest.ToString();
    }

    private static int KindOf(string name) => Array.IndexOf(Kinds, name switch
    {
        "" => "anonymous",
        "[heap]" => "native heap",
        "[stack]" => "stacks",
        _ when name.StartsWith('[') => "anonymous",
        _ when name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) => "double-mapped code",
        _ when name.StartsWith("/memfd:", StringComparison.Ordinal) || name.StartsWith("/SYSV", StringComparison.Ordinal)
            || name.StartsWith("/dev/shm/", StringComparison.Ordinal) => "shared memory",
        _ when name.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ when !name.Contains(".so", StringComparison.Ordinal) => "other files",
        _ when Array.Exists(GlLibraries, part => name.Contains(part, StringComparison.Ordinal)) => "GL libraries",
        _ when name.StartsWith(RuntimeFolder, StringComparison.Ordinal) => "runtime libraries",
        _ => "other libraries",
    });
}
