/// <summary>
/// A reward that a screen has shown and the player has not taken yet, under the name by which its screen takes it:
/// a kind, and a subject within the kind, such as a package, or none.
/// </summary>
public sealed record OwedReward(OwedKind kind, string subject, OwedItem[] items)
{
    public bool Is(OwedKind otherKind, string otherSubject) => kind == otherKind && subject == otherSubject;
}

/// <summary>
/// So many of one item, with the source tag of its gain and, where its screen sends one, the place of its economy
/// record.
/// </summary>
public sealed record OwedItem(string item, int count, string source, LOG_FROM? from = null);
