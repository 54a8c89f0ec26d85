using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Quillory.Harness;

/// <summary>Fresh copies of our assemblies, and the one thread on which they are called.</summary>
internal sealed class IsolatedContext : AssemblyLoadContext, IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;

    // Collectible contexts were given up: their code is always compiled afresh and under a lock that every run
    // shares, and a few caches of the framework keep them from unloading anyway. A test process keeps its runs.
    public IsolatedContext()
        : base("game run")
    {
        thread = new Thread(Serve) { IsBackground = true, Name = "game run" };
        thread.Start();
    }

    /// <summary>Whether each context has its own copy of an assembly: all of ours but the fixtures.</summary>
    public static bool Isolates(AssemblyName name) =>
        name.Name!.StartsWith(nameof(Quillory), StringComparison.Ordinal)
        && name.Name != typeof(ManualTime).Assembly.GetName().Name;

    /// <summary>Calls this context's twin of a static method with twins of the arguments.</summary>
    public object? Call(Delegate method, params object?[] arguments)
    {
        var result = new TaskCompletionSource<object?>();
        work.Add(() =>
        {
            try
            {
                var twins = new Twins(this);
                var value = twins.Of(method.Method)
                    .Invoke(
                        null, BindingFlags.DoNotWrapExceptions, null, Array.ConvertAll(arguments, twins.Copy), null);
                twins.WriteBackVariables();
                result.SetResult(value);
            }
            catch (Exception exception)
            {
                result.SetException(exception);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join();
    }

    protected override Assembly? Load(AssemblyName name)
    {
        if (!Isolates(name))
            return null;

        var compiled = Path.Combine(AppContext.BaseDirectory, "ahead", name.Name + ".dll");
        return LoadFromAssemblyPath(File.Exists(compiled) ? compiled : Default.LoadFromAssemblyName(name).Location);
    }

    private void Serve()
    {
        foreach (var action in work.GetConsumingEnumerable())
            action();
    }
}
