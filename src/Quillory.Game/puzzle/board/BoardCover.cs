/// <summary>
/// Marks a cover that dims the board around the blocks of a letter hint or a lesson. While such a move is asked for,
/// a press on the cover reaches the block beneath it, and the move's own rules decide whether that block may take
/// part.
/// </summary>
public sealed class BoardCover : Component;
