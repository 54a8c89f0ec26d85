using Quillory.Benchmarks;

// Prints each figure beside its limit, and fails when one is missed or an error is logged.
var isClean = true;
EngineLog.Output += (text, _, severity) =>
{
    if (severity < LogSeverity.Error)
        return;
    Console.Error.WriteLine($"{severity}: {text}");
    isClean = false;
};

var data = Directory.CreateTempSubdirectory("quillory-").FullName;
GameLoop.Start(new HostSetup { DataFolder = data, SharedDataFolder = data, Shell = new NoShell() });
var meetsLimits = EngineBenchmark.Run() & PuzzleBenchmark.Run() & DatabaseBenchmark.Run() & LobbyBenchmark.Run();
GameLoop.Quit();
Directory.Delete(data, recursive: true);
return meetsLimits && isClean ? 0 : 1;
