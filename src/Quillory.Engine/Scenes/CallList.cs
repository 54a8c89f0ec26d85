using System.Reflection;

namespace Quillory.Engine;

/// <summary>
/// The running components that override one of the calls of every frame, in the order they were enabled.
/// </summary>
internal sealed class CallList(LifecycleCall call, string methodName)
{
    private readonly List<(Component Component, int RunNumber)> entries = [];
    private readonly Dictionary<Type, bool> overrides = [];

    public void Offer(Component component)
    {
        var type = component.GetType();
        if (!overrides.TryGetValue(type, out var wanted))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overrides[type] = wanted = method?.DeclaringType != typeof(Component);
        }

        if (wanted)
            entries.Add((component, component.RunNumber));
    }

    /// <summary>Calls every entry; one that is enabled meanwhile waits for the next pass.</summary>
    public void Run()
    {
        entries.RemoveAll(static entry => !IsCurrent(entry));
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            entry.Component.BeginRunning();
            if (IsCurrent(entry))
                entry.Component.Call(call);
        }
    }

    private static bool IsCurrent((Component Component, int RunNumber) entry) =>
        entry.Component.IsRunning && entry.Component.RunNumber == entry.RunNumber;
}
