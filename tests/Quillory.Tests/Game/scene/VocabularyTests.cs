/*
 * Builds screens from the Layouts building blocks and checks that they fit, scroll and respond.
 * Each test stages probe screens, which write their events to the list "heard", opens a popup and
 * works it through the player. Snapshots at three sizes are taken of the popup and the list, while
 * the assertions cover geometry, clicks and scrolling.
 */
using static Layouts;

namespace Quillory.Tests;

public class VocabularyTests
{
    /// <summary>
    /// The handler that ProbeScreen offers; buttons find it by name, so nameof keeps the two in
    /// step.
    /// </summary>
    private const string Click = nameof(ProbeScreen.OnClick);

    [Fact]
    public void APopupFitsTheScreenAndItsTrimFollowsThePanel() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> heard = [];
        // The popup and the scene below it together use most of the building blocks at once, so
        // that the checks for overlong text and size cover them in one go.
        var popup = ProbeScreen.Popup("Prize", heard,
            Panel(width: 520, height: 760,
                Ribbon("Package Clear"),
                CloseButton(Click).Named("close"),
                Halo(at: (0, 3.6f)),
                Picture("img_trophy_gold", at: (0, 3.6f)),
                Body("Every level of this package is solved. Here is your prize!", at: (0, 1)),
                Prize("icon_coin_get", "x50", x: -1.7f),
                Prize("icon_letter_get", "x1", x: 1.7f),
                GoButton("Continue", at: (0, -3.5f), Click),
                GoldButton("+25 coins", at: (0, -5.3f), Click, height: 80, icon: "glyph_video"))
                .Bind(out SlicedSprite panel))
            .With(CoinBar(Click));
        player.Stage(popup, ProbeScreen.Game("Board", heard,
            RoundButton("glyph_back", at: (-CornerX, TopRow), Click),
            RoundButton("glyph_gear", at: (-3.35f, TopRow), Click),
            LightText("Chef - 3", at: (-0.4f, TopRow), size: 32),
            CoinBar(Click).Bind(out Label coins),
            Ribbon("In The Kitchen", at: (0, 6.6f)),
            Panel(width: 520, height: 560, at: (0, 0),
                Title("Find a friend", at: (0, 3.8f)),
                TextField("E-mail address", at: (0, 2.3f)),
                NeutralButton("Search", at: (0, 0.5f), Click, icon: "glyph_search"),
                DangerButton("<size=6>End match</size>", at: (-2.1f, -1.4f), Click, width: 220, height: 80),
                GoButton("Keep playing", at: (2.1f, -1.4f), Click, width: 220, height: 80),
                TextButton("button_grey", "<size=6.5>Play without\n boosters</size>", at: (0, -3.3f), Click)),
            Booster("icon_clue_get", x: -2.2f).With(PricePill("200", at: (0, -1))),
            Booster("icon_letter_get", x: 0).With(Badge("5", at: (0.8f, 0.8f))),
            Booster("icon_twinkle_get", x: 2.2f).With(Badge("128", at: (0.8f, 0.8f)))));
        // Set after staging, through the label that Bind handed out, so the cut-off check below
        // sees this text.
        coins.Text = "1,240";
        player.EnterScene("Board");
        player.Snap("vocabulary-scene");
        player.OpenPopup("Prize");
        SnapAtThreeSizes(player, "vocabulary-popup");

        var view = Scene.PopupCamera!.View;
        // The popup's body, with its ribbon and other trim, has to lie wholly inside the popup
        // camera's view.
        Assert.True(view.Contains(Scene.GetRenderBound(popup.Child("body")!).Face));
        Assert.DoesNotContain(player.Labels, label => label.IsCut);

        var before = player.PlaceOf(player.Find("close"));
        // The panel shrinks around its centre, so 200 pixels less height lowers its top edge by
        // 100. The close button has to follow after one frame, and the click is aimed 100 pixels
        // below its old place.
        panel.Size -= new Vector2(0, 200);
        player.Step();
        // Drops the events of opening the popup, which would otherwise spoil the exact comparison.
        heard.Clear();
        player.Click(before - new Vector2(0, 100));
        ProbeScreen.Expect(heard, "Prize.click close");

        static SceneObject Prize(string image, string count, float x) =>
            Inset(width: 150, height: 130, at: (x, -1.15f),
                Picture(image, at: (0, 0.3f), width: 72),
                Title(count, at: (0, -0.7f), size: 28));

        static SceneObject Booster(string image, float x) =>
            PictureButton("button_square", at: (x, -7.8f), Click, Picture(image, at: (0, 0.06f), width: 72));
    });

    [Fact]
    public void ARowTakesAWobblyClickAndADragFromItScrolls() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> heard = [];
        // Twelve rows at 126 pixels make 1512, more than twice the window's 700, so there is
        // plenty to scroll.
        var list = ScrollList(width: 500, height: 700, top: (0, 5.9f),
            Column(pitch: 126, Enumerable.Range(1, 12).Select(Row)));
        player.Stage(ProbeScreen.Popup("Levels", heard, Panel(width: 520, height: 820, Ribbon("Chef"), list)));
        player.OpenPopup("Levels");
        SnapAtThreeSizes(player, "vocabulary-list");
        heard.Clear();

        var second = player.PlaceOf(player.Find("row2"));
        player.TurnWheel(second, -1);
        player.Wait(1);
        Assert.True(list.Value > 0, "The wheel works over a row that has never been pressed.");
        // Back to the start, because "second" was measured with the list unscrolled.
        list.Value = 0;

        player.Drag(second, second + new Vector2(2, 2), frames: 2);
        // Row 8 begins 882 pixels down the list, outside the 700 pixel window, so clicking there
        // must not reach it: only row 2 is heard.
        player.Click("row8");
        ProbeScreen.Expect(heard, "Levels.click row2");
        Assert.Equal(0, list.Value);

        player.Drag(second, second + new Vector2(0, 200));
        player.Wait(3);
        Assert.True(list.Value > 0);
        // Far more than the list can travel, so it stops at its end, where row 12 is in the window
        // and can be clicked.
        player.TurnWheel(second, -50);
        player.Wait(2);
        player.Click("row12");
        // Only row 12 is heard, so the drag that began on row 2 scrolled without clicking it.
        ProbeScreen.Expect(heard, "Levels.click row12");

        static SceneObject Row(int number) =>
            ListRow(width: 464, height: 112, Click,
                Picture("img_host", at: (-3, 0.05f), width: 84),
                Title($"Level {number}", at: (-1.9f, 0.05f), width: 220).Anchored(Anchor.MiddleLeft),
                Picture("img_medal", at: (3.1f, 0.05f))).Named($"row{number}");
    });

    [Fact]
    public void AButtonGivesWayAndReportsAMissingMethod() => GameRun.Once(StartMode.Engine, player =>
    {
        // The name matches no method on the screen. Bind hands out the "face" part, whose scale
        // shows the press.
        var button = GoButton("Play", at: (0, 0), "OnClickNobody").Bind("face", out Transform face);
        player.Stage(ProbeScreen.Popup("Broken", [], button));
        player.OpenPopup("Broken");
        Assert.Null(button.Require<ButtonLink>().FindReceiver());

        player.Press(player.PlaceOf(button));
        player.Wait(0.1f);
        // The range allows for the press animation still being under way after a tenth of a
        // second.
        Assert.InRange(face.LocalScale.X, 0.85f, 0.98f);
        player.Release();
        player.Wait(0.5f);
        // The scale has to return to exactly one, or repeated clicks would slowly change the
        // button's size.
        Assert.Equal(Vector3.One, face.LocalScale);
        // The missing method is reported as a logged error that names it; the click itself does
        // not throw.
        player.ExpectError("OnClickNobody");
    });

    /// <summary>
    /// Takes the picture at normal, 0.6 and 1.5 scale, so that layouts are recorded for small and
    /// large windows too.
    /// </summary>
    private static void SnapAtThreeSizes(Player player, string name)
    {
        player.Snap(name);
        player.Snap(name + "-small", 0.6f);
        player.Snap(name + "-large", 1.5f);
    }
}
