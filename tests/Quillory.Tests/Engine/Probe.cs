/*
 * Lets a test check the order of engine calls across components: probes given the same list add to
 * it in turn. EveryFrame and WhenGreeted let the test run code of its own inside a call, for
 * instance to throw.
 */
namespace Quillory.Tests;

/// <summary>Writes down the calls it gets, each behind its own name.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    public Action? EveryFrame { get; init; }

    public Action? WhenGreeted { get; init; }

    public void Greet(string who)
    {
        // Noted before the hook runs, so the call is on record even if the hook throws.
        Note($"greets {who}");
        WhenGreeted?.Invoke();
    }

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame()
    {
        Note("frame");
        EveryFrame?.Invoke();
    }

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPauseChanged(bool paused) => Note(paused ? "paused" : "resumed");

    protected override void OnQuit() => Note("quit");

    private void Note(string call) => calls.Add($"{name} {call}");
}
