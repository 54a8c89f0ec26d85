using Quillory.Soak;

// random [--actions 200000] | kills [--count 200] | rubbish [--values N], each with [--seed N], which is otherwise
// drawn; rubbish without --values tries every stored value. A failure prints the command line that replays it.
// "child" is the game that kills and rubbish start.
if (args is ["child", .. var child])
{
    ChildGame.Run(child);
    return 0;
}

const string Usage = "Say random, kills or rubbish, and after it any of --actions, --count, --values and --seed, "
    + "each with a whole number.";
const int WrongArguments = 2;

var pairs = args.Skip(1).Chunk(2).ToList();
if (args.FirstOrDefault() is not ("random" or "kills" or "rubbish")
    || pairs.Any(pair => pair is not [['-', '-', ..], var number] || !int.TryParse(number, out _)))
{
    Console.Error.WriteLine(Usage);
    return WrongArguments;
}

var options = pairs.ToDictionary(pair => pair[0][2..], pair => int.Parse(pair[1]));
var seed = options.GetValueOrDefault("seed", Random.Shared.Next(1_000_000));
try
{
    var report = args[0] switch
    {
        "random" => RandomInput.Run(seed, options.GetValueOrDefault("actions", RandomInput.FullActions)),
        "kills" => Kills.Run(seed, options.GetValueOrDefault("count", Kills.FullKills)),
        _ => Rubbish.Run(seed, options.TryGetValue("values", out var values) ? values : null),
    };
    report.ForEach(Console.WriteLine);
    return 0;
}
catch (SoakFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
