namespace Quillory.Soak;

/// <summary>A failed soak, with the command line that replays it and what the player did last.</summary>
public sealed class SoakFailure(string replay, string message, IEnumerable<string>? trail = null) : Exception(
    string.Join(
        '\n',
        [
            message,
            .. trail is null ? Array.Empty<string>() : ["Last actions, oldest first:", .. trail],
            $"Replay: dotnet run --project tools/Quillory.Soak -c Release -- {replay}",
        ]));
