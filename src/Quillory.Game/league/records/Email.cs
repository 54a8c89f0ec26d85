/// <summary>An entry of the index from e-mail addresses to players.</summary>
public sealed class Email(string uid)
{
    public string uid = uid;

    /// <summary>
    /// The address as it is indexed. One that holds another character which keys forbid has no entry: the database
    /// client fails every operation on it.
    /// </summary>
    public static string KeyOf(string address) => address.Replace('.', ',');
}
