using System.Globalization;
using Orrin.Json;
using Quillory.Backends;
using TesselModule.CVConsent;
using TesselPlatform.Store;

namespace Quillory.Soak;

/// <summary>
/// The whole game in a process of its own, over a data folder, for the kills and the damaged values. It prints
/// "started" with what it found stored once its first screen takes input, and "fault" with any error that it logs.
/// Asked to play, it clears levels and claims every reward until it is killed; else it quits at once. It prints
/// "showing" with the name of a screen that shows a reward as the screen comes up, and "took" with it once the
/// claim is pressed, holding each such screen a while first; and "owed" with each reward that the game comes to owe.
/// Given a screen to reach that play alone does not come to, such as the league's box, it goes there once from the
/// lobby.
/// </summary>
internal static class ChildGame
{
    public const string Started = "started";
    public const string Fault = "fault";
    public const string Showing = "showing";
    public const string Took = "took";
    public const string Owed = "owed";

    public const string PackageClear = "package clear";
    public const string WheelSpinning = "wheel spinning";
    public const string WheelPrize = "wheel prize";
    public const string BonusWords = "bonus-word claim";
    public const string MessageGift = "message gift";
    public const string GiftPopup = "gift popup";
    public const string LeagueBox = "league box";
    public const string FirstMatchGift = "first-match gift";

    /// <summary>The least time for which a screen that shows a reward stays up before its claim.</summary>
    public const int LeastHoldMilliseconds = 700;

    private const int MostHoldMilliseconds = 1800;
    private const int ActionsPerPause = 25;

    // A player's pace, roughly: the game's clock would otherwise run far ahead of the real one, and with it the days.
    private const int MillisecondsPerAction = 15;

    private const string NoAim = "none";
    private const string FirstChallengeKey = "MULTI_NEW_MATCH_GIFT";
    private const int WonPoints = 300;
    private const int LostPoints = 120;
    private const int SecondsAgo = 3600;

    private static Random hold = new();
    private static List<string> owed = [];
    private static string? aim;

    /// <param name="goal">A screen to go to from the lobby, once, or null.</param>
    public static void Run(string folder, int seed, DateTime start, bool plays, string? goal = null)
    {
        aim = goal;
        var player = Player.Start(
            new RunOptions { TermsAgreed = true, RandomSeed = seed, Time = new ManualTime { UtcNow = start } }, folder);
        hold = new Random(seed);

        // A value that withdraws the consents, such as another publisher's, rightly asks for them again.
        player.WaitUntil(() => Scene.CurrentScene() is not null || World.Find<TermsDialog>() is not null);
        if (World.Find<TermsDialog>() is not null)
            player.AgreeToTerms();

        // A message that comes with the start stops the game, and the first screen with it, until it is answered.
        player.WaitUntil(() => Scene.CurrentScene() is not null);
        player.WaitUntil(() => ModalDialog.Top is not null
            || (!Scene.IsSceneChanging && !Scene.IsPopupShowing && !Scene.IsPopupClosing));
        player.Step();
        Console.WriteLine($"{Started} {Stored()}");
        var hasFailed = HasFailed(player);
        for (var actions = 1; plays && !hasFailed; actions++)
        {
            PlayOn(player);
            TellOwed();
            if (actions % ActionsPerPause == 0 && ModalDialog.Top is null)
            {
                player.Minimise();
                player.Restore();
            }

            hasFailed = HasFailed(player);
            Thread.Sleep(MillisecondsPerAction);
        }

        if (!plays)
            player.Quit();
    }

    /// <summary>
    /// Stores the saved game, lets the game start once over it and the script play, and reads the catalogue's keys.
    /// What players on the machine share goes into the folder too, since the child game shares its own folder.
    /// </summary>
    public static Book Prepare(string folder, SavedGame saved, DateTime day, Action<Player>? script = null)
    {
        using var run = new GameRun(
            new RunOptions { Saved = saved, Time = new ManualTime { UtcNow = day }, SharedDataFolder = folder });
        var book = run.Get(_ => Book.Read());
        if (script is not null)
            run.Do(script);
        run.Quit();
        Copy(run.DataFolder, folder);
        return book;
    }

    public static void Copy(string folder, string to)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    /// <summary>Waits for the first screen, the lobby, and closes the popups that come up with it.</summary>
    public static void ReachLobby(Player player)
    {
        const int MostPopupsAtStart = 3;
        const float SecondsToAppear = 1.5f;

        player.WaitForFirstScreen();
        player.Wait(SecondsToAppear);
        for (var popups = 0; popups < MostPopupsAtStart && Scene.CurrentPopup() is { } popup; popups++)
        {
            // The daily wheel does not answer Back.
            if (popup.Name == "DailyWheelPopup")
                player.Click(popup.Require<DailyWheelPopupHandleer>().topCloseBtn);
            else
                player.PressBack();
            player.Wait(SecondsToAppear);
        }
    }

    /// <summary>Starts this program as the game over the folder.</summary>
    /// <param name="goal">As for <see cref="Run(string, int, DateTime, bool, string?)"/>.</param>
    public static ChildProcess Start(string folder, int seed, DateTime start, bool plays, string? goal = null) => new(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [typeof(ChildGame).Assembly.Location, .. Arguments(folder, seed, start, plays, goal)]);

    private static string[] Arguments(string folder, int seed, DateTime start, bool plays, string? goal) =>
    [
        "child", folder, $"{seed}", start.Ticks.ToString(CultureInfo.InvariantCulture), plays ? "plays" : "looks",
        goal ?? NoAim,
    ];

    public static void Run(string[] arguments) => Run(
        arguments[0],
        int.Parse(arguments[1], CultureInfo.InvariantCulture),
        new DateTime(long.Parse(arguments[2], CultureInfo.InvariantCulture), DateTimeKind.Utc),
        arguments[3] == "plays",
        arguments[4] == NoAim ? null : arguments[4]);

    /// <summary>Prints each error and failed assertion of the log, with its severity, and forgets the log.</summary>
    private static bool HasFailed(Player player)
    {
        var errors = player.Log.Where(line => line.Severity >= LogSeverity.Error).ToList();
        errors.ForEach(error => Console.WriteLine($"{Fault} {error.ToString().ReplaceLineEndings(" ")}"));
        player.ForgetLog();
        return errors.Count > 0;
    }

    /// <summary>Does what the screen asks for, claiming every reward but no video and spending nothing.</summary>
    private static void PlayOn(Player player)
    {
        if (ModalDialog.Top is not null)
        {
            if (player.Sees(" x "))
                Answer(player, MessageGift, () => player.Click("OK"));
            else
                player.Hit(Key.Escape);
            return;
        }

        // An alert that comes while a popup opens pauses the game, and the popup with it, until it is answered.
        player.WaitUntil(() => ModalDialog.Top is not null || IsSettled());
        if (ModalDialog.Top is not null)
            return;

        player.Step();
        var scene = Scene.CurrentScene();
        if (Scene.CurrentPopup() is { } popup)
            Answer(player, popup);
        else if (scene?.Get<PlaySceneHandler>() is { } play)
            Play(player, play);
        else if (scene?.Name == "MainScene" && aim is { } goal && GoTo(player, goal))
            aim = null;
        else if (scene?.Name == "MainScene" && !ClassicTavelinData.IsAllPackClear())
            player.Click("OnClickPlay");
        else
            player.Wait(1);
    }

    private static bool IsSettled() => !Scene.IsSceneChanging && !Scene.IsPopupShowing && !Scene.IsPopupClosing;

    private static void Answer(Player player, SceneObject popup)
    {
        if (popup.Name == "DailyWheelPopup")
        {
            Spin(player, popup.Require<DailyWheelPopupHandleer>());
            return;
        }

        var (button, screen) = popup.Name switch
        {
            "ClearPopup" when popup.Require<ClearPopupHandler>() is var clear =>
                (clear.nextBtn, clear.trophygold.IsActiveSelf ? PackageClear : null),
            "ThemeClearPopup" => (popup.Require<ThemeClearPopupHandler>().continueBtn, null),
            "NewItemPopup" when popup.Require<NewItemPopupHandler>() is var reveal =>
                (reveal.btn, reveal.btnText.Text == "Claim" ? WheelPrize : null),
            "BonusWordPopup" when popup.Require<BonusWordPopupHandler>() is var words =>
                (words.button, words.buttonText.Text == "Claim" ? BonusWords : null),
            "FreeItemPopup" when popup.Require<FreeItemPopupHandler>() is var gift => (gift.okBtn, GiftOf(gift)),
            _ => ((SceneObject?)null, (string?)null),
        };
        if (button is null)
        {
            player.PressBack();
            return;
        }

        Answer(player, screen, () =>
        {
            player.WaitUntil(() => button.IsActive);
            player.Wait(1);
            player.Click(button);
        });
    }

    /// <summary>Says which reward shows, holds its screen for a while, claims, and says so.</summary>
    private static void Answer(Player player, string? screen, Action claim)
    {
        if (screen is not null)
        {
            TellOwed();
            Console.WriteLine($"{Showing} {screen}");
            var until = Environment.TickCount64 + hold.Next(LeastHoldMilliseconds, MostHoldMilliseconds);
            for (; Environment.TickCount64 < until; Thread.Sleep(MillisecondsPerAction))
                player.Step();
        }

        claim();
        if (screen is not null)
            Console.WriteLine($"{Took} {screen}");
    }

    /// <summary>Which gift the popup shows, by its heading.</summary>
    private static string GiftOf(FreeItemPopupHandler gift) => gift.title.Text switch
    {
        "Get reward!" => LeagueBox,
        "First Match Gift" => FirstMatchGift,
        _ => GiftPopup,
    };

    /// <summary>
    /// Goes from the lobby to the screen, claims what it shows and comes back; false, to try again later, while the
    /// lobby is not ready for it.
    /// </summary>
    private static bool GoTo(Player player, string goal)
    {
        switch (goal)
        {
            case GiftPopup when !AdManager.Instance.IsPossibleToShowVideo():
                player.Wait(1);
                return false;
            case GiftPopup:
                WatchForAGift(player);
                break;
            case LeagueBox:
                OpenAWin(player);
                break;
            case FirstMatchGift:
                PlayAFirstChallenge(player);
                break;
        }

        return true;
    }

    /// <summary>Takes the free reward's offer, and claims the gift that its video earns.</summary>
    private static void WatchForAGift(Player player)
    {
        player.OpenPopup("FreeRewardPopup");
        player.Settle();
        player.Click(nameof(VideoOfferHandler.OnClickWatch));
        player.WatchVideo();
        ClaimGift(player);
        player.WaitUntil(() => Scene.CurrentPopup() is null);
    }

    /// <summary>
    /// Keeps a computer's duel that the player won, as the player's own round would in the device's store and in the
    /// database, and claims its box.
    /// </summary>
    private static void OpenAWin(Player player)
    {
        player.OpenLeague();
        var (me, time) = (MultiLogin.GetMyId(), CommonFun.NowDateTimeToUnixTimeStamp() - SecondsAgo);
        while (MultiTavelinData.GetMatchingRoom().ContainsKey($"{time}_{me}"))
            time--;
        var roomId = $"{time}_{me}";
        var won = new Data.Room(RoomTypes.Computer, time, WonPoints, LostPoints, "Robo", "", "");
        MultiTavelinData.SaveLocalRoomData(roomId, won);
        Preferences.Flush();
        Backend.Database.RootReference.Child("room", me, roomId).SetRawJsonValueAsync(JsonWriter.Serialize(won));
        player.AwaitDatabase();
        player.Click($"tabs/{LobbyPage.Main}");
        player.OpenLeague();

        // An earlier win, counted and killed on its box, may still be listed, and shows no box again.
        player.Click(player.Duels.Find(row => row.roomId == roomId)?.Object
            ?? throw new SoakFault($"The league does not list the win {roomId}."));
        player.WaitForCard();
        player.Click(player.Card.closeBtn);
        ClaimGift(player);
        LeaveLeague(player);
    }

    /// <summary>Plays a challenge, made the player's first so that its gift comes every time, and claims it.</summary>
    private static void PlayAFirstChallenge(Player player)
    {
        Preferences.SetInt(FirstChallengeKey, 0);
        player.OpenLeague();
        player.NewDuel();
        player.StartRound();
        player.SolvePuzzle();
        player.WaitForScene("MainScene");
        ClaimGift(player);
        LeaveLeague(player);
    }

    private static void ClaimGift(Player player)
    {
        var popup = player.WaitForPopup("FreeItemPopup");
        player.Settle();
        Answer(player, popup);
        player.WaitUntil(() => !popup.IsActive);
    }

    private static void LeaveLeague(Player player)
    {
        if (player.Card.IsRunning)
        {
            player.WaitForCard();
            player.LeaveCard();
        }

        player.Click($"tabs/{LobbyPage.Main}");
        player.Settle();
    }

    /// <summary>Spins the free wheel and lets it run out at a player's pace; then closes it.</summary>
    private static void Spin(Player player, DailyWheelPopupHandleer wheel)
    {
        if (wheel.stopBtn.IsActive)
        {
            player.Wait(1);
            player.Click(wheel.stopBtn);
            Console.WriteLine($"{Showing} {WheelSpinning}");
        }
        else if (DailyWheelPopupHandleer.isAlarm && wheel.topCloseBtn.IsActive)
        {
            player.Click(wheel.closeBtn.IsActive ? wheel.closeBtn : wheel.topCloseBtn);
        }
        else
        {
            player.Step();
        }
    }

    private static void Play(Player player, PlaySceneHandler play)
    {
        if (play.bonusBtn.IsActive && ClassicTavelinData.IsGetBonusWord())
            player.Click(play.bonusBtn);
        else if (play.Object.GetBelow<Tavelin>() is { IsInPlay: true })
            player.MakeGoodMove();
        else
            player.Step();
    }

    /// <summary>Prints each reward that the game has come to owe since it last looked.</summary>
    private static void TellOwed()
    {
        List<string> now = [.. OwedRewards.All.Select(reward => Claim.Of(reward).ToString())];
        foreach (var claim in now.Except(owed))
            Console.WriteLine($"{Owed} {claim}");
        owed = now;
    }

    /// <summary>
    /// What the game holds of what the kills must not take, as <see cref="Ledger.Summary"/> says it. A start has paid
    /// what was owed, and what it owes since, such as a message that came with it, is left out.
    /// </summary>
    private static string Stored()
    {
        var levels = Catalogue.Packs.SelectMany(pack => pack.levels).ToList();
        return Ledger.Describe(
            levels.Count(level => level.record.isClear),
            levels.Count(level => level.record.isAlreadyClear)
            + Catalogue.Packs.Count(pack => pack.record.isAlreadyClear),
            ClassicTavelinData.GetGainBonusCount(),
            new Holdings(Wallet.inventory?.Select(item => (item.id, item.count)) ?? []));
    }
}
