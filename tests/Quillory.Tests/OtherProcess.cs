using System.Reflection;

namespace Quillory.Tests;

/// <summary>Runs a private, static, async method of the tests in a process of its own.</summary>
public static class OtherProcess
{
    public static ChildProcess Start(Delegate method, params string[] arguments) => new(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [typeof(OtherProcess).Assembly.Location, $"{method.Method.DeclaringType}", method.Method.Name, .. arguments]);

    private static Task Main(string[] call) =>
        (Task)Type.GetType(call[0])!.GetMethod(call[1], BindingFlags.Static | BindingFlags.NonPublic)!
            .Invoke(null, [.. call[2..]])!;
}
