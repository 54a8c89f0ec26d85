using Corvelle;

namespace Quillory.Tests;

/// <summary>The real lobby over the shipped catalogue, with probes in place of the screens that it leads to.</summary>
internal static class LobbyFixture
{
    public static RunOptions Options => new() { Mode = StartMode.Modules };

    public static MainSceneHandler Lobby => MainSceneHandler.Instance!;

    public static PackageList Packages => Lobby.packagelist;

    public static string? Popup => Scene.CurrentPopup()?.Name;

    public static object? PopupParam => Scene.CurrentPopup()?.Get<ProbeScreen>()?.Param;

    public static void Run(Action<Player> script) => GameRun.Once(Options, script);

    /// <summary>Starts in the lobby of a player who has cleared that many packages, and seen what follows.</summary>
    public static List<string> Enter(Player player, int clearedPacks = 0, ENTER? entry = ENTER.INIT)
    {
        var heard = Prepare(player);
        ClearPackages(clearedPacks);
        for (var themeIdx = 0; themeIdx < Catalogue.Themes.Length; themeIdx++)
        {
            if (ClassicTavelinData.IsClearTheme(themeIdx))
                ClassicTavelinData.SetShownThemeClear(themeIdx);
        }

        player.EnterScene("MainScene", entry);
        return heard;
    }

    public static List<string> Prepare(Player player)
    {
        List<string> heard = [];
        string[] popups =
            ["DailyWheelPopup", "ThemeClearPopup", "FreeItemPopup", "InstantMessagePopup", "SettingPopup"];
        Root.SetPostfix("MASTER");
        Platform.Init();
        player.Stage(
        [
            ProbeScreen.Game("PlayScene", heard),
            ProbeScreen.Game("EditorScene", heard),
            .. popups.Select(name => ProbeScreen.Popup(name, heard)),
        ]);
        return heard;
    }

    /// <summary>Clears the first packages, and makes the level after them current as play does.</summary>
    public static void ClearPackages(int count)
    {
        for (var packIdx = 0; packIdx < count; packIdx++)
            ClearLevels(packIdx, Catalogue.Packs[packIdx].levels.Length);
        ClassicTavelinData.SetLevelInfo(count % Catalogue.Packs.Length, 0);
    }

    public static void ClearLevels(int packIdx, int count)
    {
        for (var levelIdx = 0; levelIdx < count; levelIdx++)
            ClassicTavelinData.SaveLevelData(packIdx, levelIdx);
    }

    /// <summary>Goes off to play, and comes back with that many packages cleared in all.</summary>
    public static void ReturnWith(Player player, int clearedPacks)
    {
        player.EnterScene("PlayScene");
        ClearPackages(clearedPacks);
        player.EnterScene("MainScene", ENTER.PLAY);
    }

    public static void ClosePopup(Player player)
    {
        player.Settle();
        Scene.ClosePopup(Popup!);
        player.Settle();
    }

    public static void Tap(Player player, string nameOrText)
    {
        player.Click(nameOrText);
        player.Settle();
    }

    public static PackageWidget Row(int packIdx) =>
        Packages.Object.GetAllBelow<PackageWidget>().First(row => row.PackIdx == packIdx);

    public static void AllowCheats() => Profile.SetUserLv(Profile.DEFAULT_USER_LV | Profile.ENABLE_CHEAT);
}
