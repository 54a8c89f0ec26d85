namespace Quillory.ContentBuilder;

/// <summary>
/// An instrument: the seconds it takes to sound and to fall silent, and its overtones, each a multiple of the pitch
/// with a level and the seconds in which that falls to a third. A voice without overtones is a band of noise.
/// </summary>
public sealed record Voice(double Attack, double Release, (double Ratio, double Level, double Decay)[] Overtones)
{
    private const double Held = double.PositiveInfinity;

    public static IReadOnlyDictionary<string, Voice> ByName { get; } = new Dictionary<string, Voice>
    {
        ["marimba"] = new(0.003, 0.3, [(1, 1, 0.2), (4, 0.22, 0.045), (9.2, 0.04, 0.015)]),
        ["bell"] = new(0.003, 0.7, [(1, 1, 0.5), (2, 0.25, 0.25), (3, 0.07, 0.12), (5.4, 0.04, 0.05)]),
        ["glass"] = new(0.004, 0.5, [(1, 1, 0.3), (1.004, 0.4, 0.4), (2.76, 0.14, 0.1), (5.4, 0.04, 0.04)]),
        ["harp"] = new(0.005, 0.9, [(1, 1, 0.7), (2, 0.4, 0.35), (3, 0.16, 0.2), (4, 0.07, 0.1), (5, 0.03, 0.06)]),
        ["keys"] = new(0.008, 0.6, [(1, 1, 1.4), (2, 0.3, 0.7), (3, 0.08, 0.35), (4, 0.06, 0.15), (7, 0.015, 0.05)]),
        ["horn"] = new(0.03, 0.16, [(1, 1, 2.5), (2, 0.55, 1.5), (3, 0.3, 0.9), (4, 0.14, 0.6), (5, 0.05, 0.4)]),
        ["pad"] = new(0.7, 1.1, [(1, 1, Held), (1.003, 0.35, Held), (1.998, 0.22, Held), (3.004, 0.06, Held)]),
        ["bass"] = new(0.015, 0.25, [(1, 1, 1.3), (2, 0.45, 0.7), (3, 0.14, 0.35)]),
        ["pop"] = new(0.003, 0.045, [(1, 1, 0.05), (2, 0.12, 0.025)]),
        ["wood"] = new(0.0015, 0.04, [(1, 1, 0.016), (2.57, 0.35, 0.008), (4.1, 0.1, 0.005)]),
        ["air"] = new(0.12, 0.2, []),
    };
}
