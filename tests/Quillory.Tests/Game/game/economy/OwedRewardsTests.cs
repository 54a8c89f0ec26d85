namespace Quillory.Tests;

public class OwedRewardsTests
{
    [Theory]
    [InlineData("seven")]
    [InlineData("[null]")]
    [InlineData("""[{"kind":"DAILY_BONUS","items":[]}]""")]
    [InlineData("""[{"kind":"DAILY_BONUS","subject":"","items":[{"item":"coin","count":-5,"source":"DAILY_BONUS"}]}]""")]
    [InlineData("""[{"kind":"DAILY_BONUS","subject":"","items":[{"item":"coin","count":5,"source":"x","from":"NO"}]}]""")]
    public void WhatCannotBeReadIsSetAsideAndPaysNothing(string stored) => GameRun.Once(StartMode.Modules, player =>
    {
        Preferences.SetString(OwedRewards.StoredKey, stored);
        Assert.Empty(OwedRewards.TakeAll());
        Assert.Equal(stored, Preferences.GetString(OwedRewards.DamagedKey));
        Assert.False(Preferences.HasKey(OwedRewards.StoredKey));
        Assert.True(player.HasLogged($"Error loading {OwedRewards.StoredKey}"));
    });
}
