namespace SignInAnswers;

/// <summary>The answer to a login. Not a record, so that printing one cannot show its token.</summary>
public sealed class LoginInfo
{
    public bool is_logged_in;
    public string? access_token;
}
