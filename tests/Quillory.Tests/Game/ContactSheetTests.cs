/*
 * Walks through the screens of the running game and has a ContactSheet look at each, which gathers
 * the texts that are drawn cut off. Three runs in different languages begin at the consent dialog,
 * and a last, long run starts from a saved game. Look gives every run its own sheet and fails it
 * if that sheet has faults. The helpers of the long run depend on their order, as each starts from
 * the screen that the one before has left. The pictures outlive the runs on the disk, so only the
 * last run writes the sheets.
 */
using TesselModule.CVConsent;

namespace Quillory.Tests;

public class ContactSheetTests
{
    /// <summary>
    /// Three cleared packs and two cleared levels put the player at pack index 3 and level index 2,
    /// which is the level that Play enters.
    /// </summary>
    private static readonly SavedGame Player = new()
    {
        ClearedPacks = 3,
        ClearedLevels = 2,
        Coins = 1240,
        Items = new() { [ItemId.Letter] = 3, [ItemId.Clue] = 2, [ItemId.Twinkle] = 5 },
    };

    [Fact]
    public void EveryScreenShowsItsTextsWholeInARealGame()
    {
        // Reading Folder creates the folder, so there is something to delete even on the first
        // run, and the next read makes it anew. Pictures left from an earlier run would push up
        // the numbers of the new ones and land on the same sheets.
        if (ContactSheet.Folder is { } folder)
            Directory.Delete(folder, recursive: true);
        foreach (var culture in (string[])["en-US", "de-DE", "ko-KR"])
        {
            GameRun.Once(new RunOptions { Culture = culture }, player => Look(player, sheet =>
            {
                player.WaitUntil(() => World.Find<TermsDialog>() is not null);
                sheet.Take($"Consent {culture}");
                // The Korean run ends at the consent dialog. The other two go on from it, and
                // their helpers agree to the terms themselves.
                if (culture == "en-US")
                    Newcomer(player, sheet);
                else if (culture == "de-DE")
                    European(player, sheet);
            }));
        }

        GameRun.Once(Player, player => Look(player, sheet =>
        {
            player.WaitForFirstScreen();
            Lobby(player, sheet);
            League(player, sheet);
            Popups(player, sheet);
            Play(player, sheet);
            Editor(player, sheet);
            // Has to come last, and while the game still runs: it lays out what is on the disk by
            // then, the consent pictures of the earlier runs included, and the captions are drawn
            // by this player.
            sheet.Write();
        }));
    }

    /// <summary>Each run of the game looks with a sheet of its own, as it has a load context of its own.</summary>
    private static void Look(Player player, Action<ContactSheet> script)
    {
        var sheet = new ContactSheet(player);
        script(sheet);
        // Checked only after the whole script, so that a cut text on one screen does not keep the
        // later screens from being looked at. The joined text names the faults of the run
        // together.
        Assert.Equal("", string.Join('\n', sheet.Faults));
    }

    private static void Newcomer(Player player, ContactSheet sheet)
    {
        player.AgreeToTerms();
        player.WaitForScene("PlayScene");
        sheet.Take("PlayScene first lesson");
    }

    /// <summary>Only a player in the EU has the privacy choices in the settings.</summary>
    private static void European(Player player, ContactSheet sheet)
    {
        player.AgreeToTerms();
        player.WaitForScene("PlayScene");
        player.OpenPopup(SettingPopupHandler.PopupName, SETTING.PLAY);
        sheet.Take("SettingPopup in the EU");
        player.Click(nameof(SettingPopupHandler.OnClickPivacyNotice));
        // The click only asks for the privacy choices. Without this wait the picture could still
        // show the settings.
        player.WaitUntil(() => World.Find<ConsentTargetingAds>() is not null);
        sheet.Take("Privacy choices");
    }

    private static void Lobby(Player player, ContactSheet sheet)
    {
        sheet.Take("MainScene home");
        player.Click($"tabs/{LobbyPage.Packages}");
        sheet.Take("MainScene packages");
    }

    private static void League(Player player, ContactSheet sheet)
    {
        player.OpenLeague();
        sheet.Take("MainScene league sign-in");
        // The picture is taken through the callback while JoinLeague is under way, because the
        // next line already expects the list.
        player.JoinLeague("Chef", look: () => sheet.Take("Sign-in dialog"));
        sheet.Take("MainScene league list");
        Popup(player, sheet, ProfilePopupHandler.PopupName);
        player.NewDuel();
        sheet.Take("MainScene league card");
        player.StartRound();
        sheet.Take("PlayScene league round");
        // These two popups are taken between StartRound and FinishRound, so that they stand over a
        // round in progress.
        Popup(player, sheet, SettingPopupHandler.PopupName, SETTING.MULTI_PLAY, "SettingPopup in a round");
        Popup(player, sheet, MultiTimeUpPopupHandler.PopupName);
        player.FinishRound();
        sheet.Take("MainScene league card after the round");
        player.LeaveCard();
        sheet.Take("MainScene league list after the round");
        // Goes back to the home tab, so that the popups that follow open over the lobby and not
        // over the league.
        player.Click($"tabs/{LobbyPage.Main}");
        player.Settle();
    }

    private static void Popups(Player player, ContactSheet sheet)
    {
        Popup(player, sheet, SettingPopupHandler.PopupName, SETTING.MAIN);
        Popup(player, sheet, "StorePopup");
        // The name carries the item, or the pictures would differ in nothing but their number. The
        // alerts and gifts below are named in the same way.
        foreach (var item in Enum.GetValues<ITEM>())
            Popup(player, sheet, "ItemPopup", item, $"ItemPopup {item}");
        Popup(player, sheet, LevelPopupHandler.PopupName);
        Popup(player, sheet, "DailyWheelPopup");
        // The popup takes two texts, the kind of prize and the amount. Here the kind is the
        // wheel's prefix joined to the coin item, and the amount is 50.
        string[] prize = [NewItemPopupHandler.WheelPrefix + ItemId.Coin, "50"];
        Popup(player, sheet, "NewItemPopup", prize, "NewItemPopup prize");
        Popup(player, sheet, "NewItemPopup", new[] { NewItemPopupHandler.UnlockClue, "1" }, "NewItemPopup unlock");
        foreach (var gift in (string[])[FreeItemPopupHandler.FreeReward, FreeItemPopupHandler.FirstMatchGift,
                     FreeItemPopupHandler.BronzeBox, FreeItemPopupHandler.SilverBox, FreeItemPopupHandler.GoldBox])
            Popup(player, sheet, "FreeItemPopup", gift, $"FreeItemPopup {gift}");
        Popup(player, sheet, "FreeRewardPopup");
        Video(player, sheet);
        Popup(player, sheet, "SpecialItemPopup");
        Popup(player, sheet, "ThemeClearPopup", 0);
        // The game never asks for the paused kind, which leaves the popup as it was.
        foreach (var alert in Enum.GetValues<ALERT>().Where(kind => kind != ALERT.PAUSED))
            Popup(player, sheet, AlertPopupHandler.PopupName, alert, $"AlertPopup {alert}");
        Popup(player, sheet, UpdatePopupHandler.PopupName);
        Popup(player, sheet, StoreUpdatePopupHandler.PopupName);
        Popup(player, sheet, LeaguePopupHandler.PopupName, LeaguePopupHandler.Locked, "LeaguePopup locked");
        Popup(player, sheet, LeaguePopupHandler.PopupName, LeaguePopupHandler.Open, "LeaguePopup open");
        Popup(player, sheet, MultiLoginPopupHandler.PopupName);
        Popup(player, sheet, MultiNewGamePopupHandler.PopupName);
        Popup(player, sheet, MultiFindFriendPopupHandler.PopupName);
        Popup(player, sheet, DisconnectPopupHandler.PopupName);
        Popup(player, sheet, InstantMessagePopupHandler.PopupName);
    }

    /// <summary>The stand-in of a rewarded video, over the offer that asked for it.</summary>
    private static void Video(Player player, ContactSheet sheet)
    {
        player.WaitForVideoOffer();
        player.OpenPopup("FreeRewardPopup");
        player.Click("Watch");
        player.WaitForAdCard();
        sheet.Take("Stand-in video");
        player.CancelVideo();
        // Closes whatever is on top until nothing is open, since the offer was opened beneath the
        // video. Settle lets one popup finish closing before the next is looked for.
        while (Scene.CurrentPopup() is { } open)
        {
            Scene.ClosePopup(open.Name);
            player.Settle();
        }
    }

    private static void Play(Player player, ContactSheet sheet)
    {
        player.EnterLevel(3, 2);
        sheet.Take("PlayScene");
        Popup(player, sheet, SettingPopupHandler.PopupName, SETTING.PLAY, "SettingPopup in play");
        Popup(player, sheet, "BonusWordPopup");
        Popup(player, sheet, "BoosterPopup");
        // Each Solve sets up a different clear for the ClearPopup that follows: a level in the
        // middle of pack 3, then with ^1 the last level of that pack.
        Till.Solve(pack: 3, level: 2);
        Popup(player, sheet, "ClearPopup", name: "ClearPopup level");
        Till.Solve(pack: 3, level: ^1);
        Popup(player, sheet, "ClearPopup", name: "ClearPopup package");
        // Pack 0 is among the packs that the saved game has cleared, so this level is solved for a
        // second time.
        Till.Solve(pack: 0, level: 0);
        Popup(player, sheet, "ClearPopup", name: "ClearPopup again");
    }

    private static void Editor(Player player, ContactSheet sheet)
    {
        player.EnterScene("EditorScene");
        // Loads the pack before the board is shown, in the order of the arguments.
        new EditorForm(player).Click(EditorForm.PackLoad, EditorForm.ShowBoard);
        sheet.Take("EditorScene");
    }

    /// <summary>
    /// Opens one popup, takes its picture and leaves no popup open, so that the next call starts
    /// clean. The name goes into the picture's file name and caption and falls back to the popup's
    /// own, so give one wherever the same popup is taken in several states.
    /// </summary>
    private static void Popup(
        Player player, ContactSheet sheet, string popup, object? param = null, string? name = null)
    {
        player.OpenPopup(popup, param);
        sheet.Take(name ?? popup);
        // A loop and not a single close, because another popup may be open once the first has
        // gone.
        while (Scene.CurrentPopup() is { } open)
        {
            Scene.ClosePopup(open.Name);
            player.Settle();
        }
    }
}
