namespace Quillory.Soak;

/// <summary>What the game holds at a place where the player can go on; memory is measured outside the run.</summary>
internal sealed record Sample(string Place, int Objects, int Tweens)
{
    public long Bytes { get; init; }
}
