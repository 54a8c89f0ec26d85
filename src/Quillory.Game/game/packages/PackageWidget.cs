using Corvelle;
using TesselModule.CVSound;

/// <summary>One package's row: locked, playable or cleared. It never goes back to an earlier state.</summary>
public sealed class PackageWidget : CVRecycler
{
    public const string PoolName = "packagewidget";

    /// <summary>The index of the row that only announces more to come.</summary>
    public const int ComingSoon = -1;

    public required SceneObject updateSoonObj;
    public required Label packText;
    public required SceneObject lockIcon;
    public required Sprite clearIcon;
    public required SceneObject nextIcon;
    public required Sprite finalBadge;
    public required SlicedSprite bg;
    public required Sprite packageIcon;
    public required Sprite packageIcon2;
    public required SceneObject cheatButton;

    private const float MedalDelay = 0.4f;
    private const float MedalSeconds = 0.5f;
    private const float MedalStartScale = 1.5f;

    private static readonly Color LockedTint = Color.FromBytes(197, 197, 197);

    private bool isFinalmatch;
    private bool isShownClearIcon;
    private Action<int>? onClickButton;

    public int PackIdx { get; private set; } = ComingSoon;

    public string PackName { get; private set; } = "";

    private bool IsCleared => ClassicTavelinData.IsPackClear(PackIdx);

    private bool IsReached => PackIdx == 0 || ClassicTavelinData.IsPackClear(PackIdx - 1);

    /// <param name="packOrder">The row's place in its group, from 0.</param>
    public void InitSet(int idx, int themeIdx, int packOrder, Action<int> onClick)
    {
        (PackIdx, onClickButton) = (idx, onClick);
        updateSoonObj.SetActive(idx < 0);
        bg.Object.SetActive(idx >= 0);
        if (idx < 0)
        {
            SetLocked(true);
            return;
        }

        isFinalmatch = themeIdx >= 1 && Catalogue.Themes[themeIdx].packCount == packOrder + 1;
        packText.Text = PackName = ClassicTavelinData.GetPackInfo(idx);
        PackagePictures.Show(ClassicTavelinData.GetPackData(idx), packageIcon, packageIcon2);
        clearIcon.ImageName = isFinalmatch ? "img_medal_final" : "img_medal";
        cheatButton.SetActive(Profile.IsEnableCheat);

        var isLocked = !IsReached && !Profile.IsEnableCheat;
        isShownClearIcon = !isLocked && IsCleared;
        SetLocked(isLocked);
        ShowMedal(isShownClearIcon);
    }

    /// <summary>True when the package has been cleared since the last look, and its medal is on its way.</summary>
    public bool ChagnePackageStatus()
    {
        if (IsCleared || IsReached)
            SetLocked(false);
        if (!IsCleared)
            return false;

        var isNew = !isShownClearIcon;
        if (isNew)
            StartRoutine(CoShowClearIcon());
        else
            ShowMedal(true);
        return isNew;
    }

    /// <summary>Takes the medal off again, so that the next refresh awards it.</summary>
    public void WithholdMedal()
    {
        isShownClearIcon = false;
        ShowMedal(false);
    }

    public void OnClickPack()
    {
        if (PackIdx >= 0)
            onClickButton?.Invoke(PackIdx);
    }

    public void OnClickCheat()
    {
        if (!Profile.IsEnableCheat || PackIdx < 0)
            return;

        for (var levelIdx = 0; levelIdx < ClassicTavelinData.GetPackData(PackIdx).levels.Length; levelIdx++)
            ClassicTavelinData.SaveLevelData(PackIdx, levelIdx);
        ChagnePackageStatus();
    }

    private IEnumerator CoShowClearIcon()
    {
        isShownClearIcon = true;
        yield return Wait.Seconds(MedalDelay);

        ShowMedal(true);
        Tweens.Complete(clearIcon.Transform);
        clearIcon.Object.Scaled(MedalStartScale).Transform.ScaleTo(1, MedalSeconds).Eased(Ease.InExpo);
        CVSoundHelper.Play("classic_badge");
    }

    private void SetLocked(bool isLocked)
    {
        Object.Require<BoxCollider>().Enabled = !isLocked;
        lockIcon.SetActive(isLocked);
        nextIcon.SetActive(!isLocked && !clearIcon.Object.IsActiveSelf);
        packText.Color = isLocked ? Palette.FadedInk : Palette.Ink;
        finalBadge.Color = bg.Color = packageIcon.Color = packageIcon2.Color = isLocked ? LockedTint : Color.White;
    }

    /// <summary>The medal takes the place of the arrow, the small icon and the mark of a final match.</summary>
    private void ShowMedal(bool isShown)
    {
        clearIcon.Object.SetActive(isShown);
        nextIcon.SetActive(!isShown && !lockIcon.IsActiveSelf);
        packageIcon2.Object.SetActive(!isShown);
        finalBadge.Object.SetActive(!isShown && isFinalmatch);
    }
}
