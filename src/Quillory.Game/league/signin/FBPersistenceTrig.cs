/// <summary>Notes that offline persistence was asked for. The database client keeps its default either way.</summary>
public static class FBPersistenceTrig
{
    public static bool isPersistenceChecked;

    public static void SetPersistenceEnabled(bool enable) => isPersistenceChecked = true;
}
