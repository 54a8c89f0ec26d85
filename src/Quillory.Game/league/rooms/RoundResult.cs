/// <summary>
/// A duel's outcome as it was counted: the points of both sides, and the box that a win owes, under the name by which
/// it is owed and taken; none unless the round was won.
/// </summary>
public sealed record RoundResult(int Mine, int Yours, string? Box);
