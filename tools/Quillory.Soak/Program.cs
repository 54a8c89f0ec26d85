using Quillory.Soak;

// random [--actions 200000] | kills [--count 200] | rubbish [--values all], each with [--seed N], which is
// otherwise drawn. A failure prints the command line that replays it. "child" is the game that kills and rubbish start.
if (args is ["child", .. var child])
{
    ChildGame.Run(child);
    return 0;
}

var options = args.Skip(1).Chunk(2).ToDictionary(pair => pair[0].TrimStart('-'), pair => int.Parse(pair[^1]));
var seed = options.GetValueOrDefault("seed", Random.Shared.Next(1_000_000));
try
{
    var report = args.FirstOrDefault() switch
    {
        "random" => RandomInput.Run(seed, options.GetValueOrDefault("actions", RandomInput.FullActions)),
        "kills" => Kills.Run(seed, options.GetValueOrDefault("count", Kills.FullKills)),
        "rubbish" => Rubbish.Run(seed, options.TryGetValue("values", out var values) ? values : null),
        _ => throw new ArgumentException("Say random, kills or rubbish."),
    };
    report.ForEach(Console.WriteLine);
    return 0;
}
catch (SoakFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
