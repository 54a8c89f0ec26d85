using Quillory.Benchmarks;

// Prints each figure beside its limit, and fails when one is missed or an error is logged. Names given as arguments
// (engine, puzzle, database, lobby, board, window) run those benchmarks alone.
var isClean = true;
EngineLog.Output += (text, _, severity) =>
{
    if (severity < LogSeverity.Error)
        return;
    Console.Error.WriteLine($"{severity}: {text}");
    isClean = false;
};

(string Name, Func<bool> Run)[] benchmarks =
[
    ("engine", EngineBenchmark.Run),
    ("puzzle", PuzzleBenchmark.Run),
    ("database", DatabaseBenchmark.Run),
    ("lobby", LobbyBenchmark.Run),
    ("board", BoardBenchmark.Run),
    ("window", WindowBenchmark.Run),
];

var data = Directory.CreateTempSubdirectory("quillory-").FullName;
GameLoop.Start(new HostSetup { DataFolder = data, SharedDataFolder = data, Shell = new NoShell() });
var meetsLimits = true;
foreach (var (name, run) in benchmarks)
{
    if (args.Length == 0 || args.Contains(name))
        meetsLimits &= run();
}

GameLoop.Quit();
Directory.Delete(data, recursive: true);
return meetsLimits && isClean ? 0 : 1;
