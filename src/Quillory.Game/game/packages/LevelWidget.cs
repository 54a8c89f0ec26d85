/*
 * Fills a level's row from the saved progress and, on a press, makes that level current and closes
 * the popup with true. InitSet sets the signs, colours and collider afresh, since a pooled row may
 * still carry another level's state.
 */
using Corvelle;
using TesselModule.CVSound;

/// <summary>One level's row, with its clue and a medal, a lock or an arrow.</summary>
public sealed class LevelWidget : CVRecycler
{
    public const string PoolName = "levelwidget";

    public required Label levelText;
    public required SceneObject lockIcon;
    public required SceneObject nextIcon;
    public required SceneObject clearIcon;
    public required Label clue;
    public required SlicedSprite bg;
    public required BoxCollider collider;

    private int packIdx;

    public int LevelIdx { get; private set; }

    public void InitSet(int idx, int packIdx)
    {
        (LevelIdx, this.packIdx) = (idx, packIdx);
        bg.ImageName = idx % 2 == 1 ? "img_levellist_blue" : "img_levellist_ivory";
        levelText.Text = $"Level {idx + 1}";
        clue.Text = ClassicTavelinData.GetClue(packIdx, idx);

        var isCleared = ClassicTavelinData.IsLevelClear(packIdx, idx);
        // The first level is never locked, and idx >= 1 also keeps idx - 1 from reaching -1.
        // Without cheats and with only level 0 cleared, row 0 shows the medal, row 1 the arrow and
        // row 2 the lock.
        var isLocked = !isCleared && idx >= 1 && !ClassicTavelinData.IsLevelClear(packIdx, idx - 1)
            && !Profile.IsEnableCheat;
        clearIcon.SetActive(isCleared);
        lockIcon.SetActive(isLocked);
        nextIcon.SetActive(!isCleared && !isLocked);
        collider.Enabled = !isLocked;
        levelText.Color = clue.Color = isLocked ? Palette.FadedInk : Palette.Ink;
    }

    public void OnClickLevel()
    {
        CVSoundHelper.Play("btn_click");
        // Must precede the close, whose true result sends PackageList on to PlayScene.
        ClassicTavelinData.SetLevelInfo(packIdx, LevelIdx);
        Scene.ClosePopup(LevelPopupHandler.PopupName, true);
    }

    public void AlignBoxCollider() => collider.Center = new Vector3(0, -0.2f, -20);
}
