/// <summary>The languages of the string tables, whose rows begin with these names.</summary>
public enum LocaleType
{
    EN,
    SE,
    DK,
    NO,
    DE,

    /// <summary>No language has been chosen yet.</summary>
    MAX_LOCALE,
}
