/*
 * Finds component methods by name through reflection and calls them. Deliver goes through the
 * target's components, asks Find for the method that fits the argument and hands it to Invoke; a
 * returned IEnumerator is started as a routine on that component. Receivers keeps the candidates
 * by type and name, so later messages skip the reflection search.
 */
using System.Reflection;

namespace Quillory.Engine;

/// <summary>Calls component methods by name. A receiver takes the message's argument or nothing.</summary>
public static class Messages
{
    /// <summary>
    /// DeclaredOnly leaves the base types to Named, which climbs to them itself and so reaches
    /// their private methods too.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), MethodInfo[]> Receivers = [];

    /// <summary>Some component of <paramref name="target"/> would receive the message.</summary>
    public static bool HasReceiver(SceneObject target, string method, object? argument = null) =>
        target.Components.Any(component => Find(component, method, argument) is not null);

    internal static bool Deliver(SceneObject target, string method, object? argument)
    {
        // The loop runs over a copy, since a receiver may add or destroy components; hence the
        // IsDestroyed check.
        var received = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed || Find(component, method, argument) is not { } receiver)
                continue;

            // Set before the call, so a receiver that throws still counts.
            received = true;
            if (Invoke(component, receiver, argument) is IEnumerator steps)
                component.StartRoutine(steps, method);
        }

        return received;
    }

    internal static MethodInfo? Find(Component component, string method, object? argument)
    {
        // The sort is stable and Named lists derived types first, so one parameter goes before
        // none, and an override before its base.
        var key = (component.GetType(), method);
        if (!Receivers.TryGetValue(key, out var candidates))
            Receivers[key] = candidates = [.. Named(key.Item1, method).OrderByDescending(Arity)];

        foreach (var candidate in candidates)
        {
            if (Accepts(candidate, argument))
                return candidate;
        }

        return null;
    }

    internal static object? Invoke(Component component, MethodInfo receiver, object? argument)
    {
        try
        {
            object?[]? arguments = Arity(receiver) == 0 ? null : [argument];
            return receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }

    private static IEnumerable<MethodInfo> Named(Type type, string name) =>
        type == typeof(Component)
            ? []
            : type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>().Concat(Named(type.BaseType!, name));

    private static int Arity(MethodInfo method) => method.GetParameters().Length;

    /// <summary>
    /// Null fits only a reference-type parameter: with a null argument, M(int) is passed over and
    /// M() is taken.
    /// </summary>
    private static bool Accepts(MethodInfo method, object? argument) => method.GetParameters() switch
    {
        [] => true,
        [var only] =>
            argument is null ? !only.ParameterType.IsValueType : only.ParameterType.IsInstanceOfType(argument),
        _ => false,
    };
}
