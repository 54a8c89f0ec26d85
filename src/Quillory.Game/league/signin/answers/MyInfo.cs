namespace SignInAnswers;

/// <summary>The social network's answer about the player.</summary>
public sealed class MyInfo
{
    public string? id;
    public string? first_name;
    public string? last_name;
    public Picture? picture;
}
