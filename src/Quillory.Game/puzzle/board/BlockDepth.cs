/// <summary>The z of a block within its row. Those beyond -60 are in front of the hint curtain.</summary>
public static class BlockDepth
{
    public const float Resting = -0.1f;
    public const float Released = -1;
    public const float Lifted = -10;
    public const float PerOrder = -10;
    public const float HintTarget = -67;
    public const float Highlighted = -70;
    public const float HintTargetUnderDrag = -75.1f;
    public const float HintMoving = -80;
}
