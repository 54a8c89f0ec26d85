/// <summary>The component that receives a screen's messages. The scene director calls its methods by name.</summary>
public interface IHandlerBase
{
    /// <summary>Comes before each enter message, when the screen has just become active.</summary>
    void DoDataExchange();
}
