using System.Diagnostics;
using System.Reflection;

namespace Quillory.Tests;

/// <summary>Runs a static method of the tests in a process of its own.</summary>
public static class OtherProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Fails when the method does.</summary>
    public static async Task Run(Delegate method, params string[] arguments)
    {
        string[] call =
            [typeof(OtherProcess).Assembly.Location, method.Method.DeclaringType!.FullName!, method.Method.Name];
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var process =
            Process.Start(new ProcessStartInfo(host, [.. call, .. arguments]) { RedirectStandardError = true })!;
        try
        {
            var errors = await process.StandardError.ReadToEndAsync().WaitAsync(Patience);
            await process.WaitForExitAsync();
            Assert.True(process.ExitCode == 0, errors);
        }
        finally
        {
            process.Kill();
        }
    }

    private static Task Main(string[] call) =>
        (Task)Type.GetType(call[0])!.GetMethod(call[1], BindingFlags.Static | BindingFlags.NonPublic)!
            .Invoke(null, [.. call[2..]])!;
}
