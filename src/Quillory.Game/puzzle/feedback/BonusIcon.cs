/// <summary>Marks the star that stands for a bonus word.</summary>
public sealed class BonusIcon : CVRecycler;
