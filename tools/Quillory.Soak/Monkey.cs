using TesselPlatform.Store;

namespace Quillory.Soak;

/// <summary>
/// A player who does anything at all: clicks, drags, keys, waits, pauses and jumps of the calendar. It runs inside a
/// game run; what it keeps between scripts is in the arguments, which are shared with the caller.
/// </summary>
internal static class Monkey
{
    private const int TrailLength = 60;
    private const float MostWaitSeconds = 4;
    private const string Letters = "abcdefghijklmnopqrstuvwxyz";
    private const string QuitQuestion = "Are you sure you want to quit?";
    private const int OneQuitIn = 50;

    /// <summary>Acts that many times, checking the wallet after each; true when the game wants to quit.</summary>
    public static bool Act(Player player, Random random, int count, List<string> trail)
    {
        for (var i = 0; i < count; i++)
        {
            Note(trail, ActOnce(player, random));
            CheckWallet();

            // The harness fails the whole script on an error; this stops at the action that caused it.
            if (player.Log.FirstOrDefault(line => line.Severity >= LogSeverity.Error) is { } error)
                throw new SoakFault($"The game logged: {error}");
            if (App.IsQuitWanted)
                return true;
        }

        return false;
    }

    public static void Note(List<string> trail, string what)
    {
        var (locked, paused) = (Scene.IsLocked ? ", locked" : "", App.IsPaused ? ", paused" : "");
        trail.Add($"{what} [{Scene.CurrentScene()?.Name}/{Scene.CurrentPopup()?.Name}{locked}{paused}]");
        if (trail.Count > TrailLength)
            trail.RemoveAt(0);
    }

    public static void CheckWallet()
    {
        foreach (var item in Wallet.IsValid ? Wallet.inventory! : [])
        {
            if (item.count < 0)
                throw new SoakFault($"The wallet holds {item.count} {item.id}.");
        }
    }

    private static string ActOnce(Player player, Random random)
    {
        // Mostly the player thinks better of quitting, so that one game lasts long enough to show any growth.
        if (Scene.CurrentPopup()?.Name == AlertPopupHandler.PopupName && !Scene.IsPopupClosing
            && player.Sees(QuitQuestion) && random.Next(OneQuitIn) != 0)
        {
            player.PressBack();
            return "keep playing";
        }

        switch (random.Next(100))
        {
            case < 30:
                var point = SomewhereToPress(random);
                player.Click(point);
                return $"click {point}";
            case < 42:
                var (from, to) = (SomewhereToPress(random), SomewhereToPress(random));
                player.Drag(from, to, frames: random.Next(2, 16));
                return $"drag {from} {to}";
            case < 52 when Lesson() is { } lesson:
                return FollowLesson(player, lesson);
            case < 52 when IsPlayable():
                return MakeGoodMove(player);
            case < 67:
                return PressKey(player, random);
            case < 77:
                var seconds = random.NextSingle() * MostWaitSeconds;
                player.Wait(seconds);
                return $"wait {seconds:0.00} s";
            case < 82:
                var wheelAt = SomewhereToPress(random);
                player.TurnWheel(wheelAt, random.Next(-3, 4));
                return $"wheel at {wheelAt}";
            case < 90:
                return Pause(player, random);
            default:
                return JumpInTime(player, random);
        }
    }

    private static string PressKey(Player player, Random random)
    {
        switch (random.Next(10))
        {
            case < 3:
                player.Hit(Key.Escape);
                return "Escape";
            case 3:
                player.PressBack();
                return "Back";
            case 4:
                player.Hit(Key.Enter);
                return "Enter";
            case 5:
                player.Hit(Key.Tab);
                return "Tab";
            case 6:
                player.Hit(Key.A);
                return "A";
            default:
                var text = string.Concat(
                    Enumerable.Range(0, random.Next(1, 6)).Select(_ => Letters[random.Next(Letters.Length)]));
                player.Type(text);
                return $"type {text}";
        }
    }

    private static string Pause(Player player, Random random)
    {
        player.Minimise();
        var minutes = random.Next(0, 90);
        player.Time.Advance(TimeSpan.FromMinutes(minutes));
        GameLoop.Beat();
        player.Restore();
        return $"pause of {minutes} min";
    }

    private static string JumpInTime(Player player, Random random)
    {
        var span = random.Next(3) == 0
            ? TimeSpan.FromDays(random.Next(1, 4))
            : TimeSpan.FromHours(random.Next(1, 30));
        player.Time.Advance(span);
        player.Step();
        return $"jump of {span}";
    }

    /// <summary>Half of the time something that can be pressed on the topmost screen, else anywhere.</summary>
    private static Vector2 SomewhereToPress(Random random)
    {
        var onTop = random.Next(2) == 0 ? Pressables.OnTop() : [];
        return onTop.Count > 0
            ? onTop[random.Next(onTop.Count)]
            : new Vector2(random.NextSingle() * Screen.LayoutWidth, random.NextSingle() * Screen.LayoutHeight);
    }

    /// <summary>A lifted block or a running hint may rightly refuse the move, and a round may end in it.</summary>
    private static string MakeGoodMove(Player player)
    {
        try
        {
            player.MakeGoodMove();
            return "good move";
        }
        catch (HarnessException refusal) when (refusal.Message.StartsWith("The board ", StringComparison.Ordinal)
            || refusal.Message.StartsWith("The play scene is not", StringComparison.Ordinal))
        {
            return "good move, refused";
        }
    }

    private static string FollowLesson(Player player, TutorialHandler lesson)
    {
        if (lesson.btn.IsActive)
        {
            player.Click(lesson.btn);
            return "lesson: its button";
        }

        var marked = lesson.blockBoard.Blocks.Where(block => block.IsHint).ToList();
        if (lesson.finger.IsActive && marked is [var one, var other])
        {
            player.Swap(one, other);
            return "lesson: the swap it shows";
        }

        player.Step();
        return "lesson: a look";
    }

    private static TutorialHandler? Lesson() =>
        !Scene.IsPopupOpen() && Scene.CurrentScene()?.GetBelow<Tavelin>()?.tutorialHandler is { IsRunning: true } lesson
            ? lesson
            : null;

    private static bool IsPlayable() =>
        !Scene.IsLocked && !Scene.IsPopupOpen() && Scene.CurrentScene()?.GetBelow<Tavelin>() is { IsInPlay: true };
}
