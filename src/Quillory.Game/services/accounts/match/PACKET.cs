namespace Corvelle.MultiPlayer;

/// <summary>The first byte of a frame.</summary>
public enum PACKET : byte
{
    READY = 1,
    PLAY = 2,
    FIN = 3,
    REQFIN = 4,
    REMATCH = 5,
}
