/// <summary>The parameter of "MainScene": where the player comes from, which decides the page that is shown.</summary>
public enum ENTER
{
    INIT,
    PLAY,
    MULTIPLAY_END,
    MULTIPLAY_INIT,
}
