using Corvelle.Diagnostics;
using static Layouts;

/// <summary>One letter block: its place on the board, the marks that the rules give it, and how those look.</summary>
public sealed partial class BlockBox : CVRecycler
{
    public const string PoolName = "blockbox";

    public required Label letterText;
    public required Sprite bg;
    public required ParticleEffect answerparticle;
    public required ParticleEffect twinkleparticle;
    public required ParticleEffect letterhintparticle;

    private int line;
    private int idx;
    private string letter = "";
    private Vector3 backupPos = Vector3.One;
    private bool isAnswer;
    private bool isHint;
    private bool isFixBlock;
    private bool isChangeHint;
    private bool isTwinkle;
    private bool isDragAni;
    private bool isTutorial;
    private NailWidget? nail;

    public int Line => line;

    public int Idx => idx;

    public string Letter => letter;

    /// <summary>The local position of its slot, wherever the block is at the moment.</summary>
    public Vector3 BackupPos => backupPos;

    public bool IsAnswer => isAnswer;

    /// <summary>The letter that a running hint asks to move, or one that a hint has put in its place.</summary>
    public bool IsHint => isHint;

    public bool IsFixBlock => isFixBlock;

    /// <summary>The target of a running letter hint.</summary>
    public bool IsChangeHint => isChangeHint;

    public bool IsTwinkle => isTwinkle;

    /// <summary>It can neither be lifted nor be swapped with.</summary>
    public bool IsLocked => isAnswer || isFixBlock;

    /// <summary>A hint letter that is not merely marked as one for a lesson.</summary>
    public bool IsHintLetter => isHint && !isTutorial;

    [Template(PoolName)]
    public static SceneObject Build()
    {
        const float HalfLip = 0.09f;

        var block = Blank<BlockBox>();
        return Group(PoolName, at: default,
            block,
            new BoxCollider { Size = new Vector3(BlockBoard.BOX_GAP, BlockBoard.RowPitch, 0) },
            block.bg = Picture("tile", width: 148).Holding(
                block.letterText = Title(at: (0, HalfLip), size: 86, width: 112)),
            block.answerparticle = Sparkles.Burst(Color.White, Palette.Ice, Palette.Gold),
            block.twinkleparticle = Sparkles.Aura(Color.White, BlockColors.TwinkleLetter),
            block.letterhintparticle = Sparkles.Aura(Palette.Gold, Color.FromHex(0x6BDB4B)));
    }

    public void InitSet(string letter, int line, int idx)
    {
        Debugger.Assert(!string.IsNullOrEmpty(letter), "AnagramWidget Set null");
        Debugger.Assert(idx >= 0, "AnagramWidget idx");
        KillTweens();
        Object.SetActive(true);
        (this.letter, this.line, this.idx) = (letter, line, idx);
        isDragAni = isTutorial = isAnswer = isHint = isFixBlock = isChangeHint = isTwinkle = false;

        Object.Scaled(1);
        bg.Object.At(0, 0).Scaled(1);
        bg.Color = Color.White;
        letterText.Object.Scaled(1);
        (letterText.Text, letterText.Color) = (letter, BlockColors.Letter);
        answerparticle.Stop(clear: true);
        twinkleparticle.Stop(clear: true);
        letterhintparticle.Stop(clear: true);
        nail?.DisableWidget();
        nail = null;
    }

    /// <summary>Gives the block its slot. With <paramref name="isAni"/> it waits at scale 0 to be grown.</summary>
    public void SetPosition(Vector3 pos, bool isAni)
    {
        Transform.LocalPosition = backupPos = pos;
        if (isAni)
            Object.Scaled(0);
    }

    public void SetWorldPosition(Vector3 pos) => Transform.Position = pos;

    public void SetZPos(float z) => Transform.LocalPosition = Transform.LocalPosition with { Z = z };

    /// <summary>Takes the order of a swap, not a depth: a depth must be passed as a float.</summary>
    public void SetZPos(int order) => SetZPos(order * BlockDepth.PerOrder);

    public void SetAnswerBox() => (isAnswer, isHint, isChangeHint) = (true, false, false);

    public void SetTwinkleBox() => isTwinkle = true;

    public void SetChagneHintBlock() => isChangeHint = true;

    public void SetLetterHintblock(bool isHint) => this.isHint = isHint;

    public void SetFixBlock() => isFixBlock = true;

    public void SetTutorialBlock() => isChangeHint = isHint = isTutorial = true;

    public void DisableBlock() => Object.SetActive(false);

    public override void Release()
    {
        KillTweens();
        base.Release();
    }

    private void KillTweens()
    {
        foreach (var idOrTarget in (ReadOnlySpan<object>)[DragTweenId, this, Transform, bg, letterText])
            Tweens.Kill(idOrTarget);
    }
}
