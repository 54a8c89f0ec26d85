using Quillory.Soak;

namespace Quillory.Tests;

/// <summary>The short form of the soak. Each run draws its seeds; a failure names the command to replay it.</summary>
public class SoakTests
{
    private const int ActionsPerStart = 300;
    private const int ShortKills = 4;
    private const int ShortRubbish = 6;

    [Fact]
    public void RandomInputFromEachStartLeavesAWayOnAndNoError()
    {
        var seed = Random.Shared.Next(1_000_000) * RandomInput.Starts;
        for (var start = 0; start < RandomInput.Starts; start++)
            RandomInput.Run(seed + start, ActionsPerStart);
    }

    [Fact]
    public void AKilledGameStartsAgainWithAllThatWasOnDisk() => Kills.Run(Random.Shared.Next(1_000_000), ShortKills);

    [Fact]
    public void RubbishInAStoredValueCostsNoOther() => Rubbish.Run(Random.Shared.Next(1_000_000), ShortRubbish);
}
