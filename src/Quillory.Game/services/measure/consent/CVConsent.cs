/// <summary>The consent flow of a build that has none: it asks nothing and never calls back.</summary>
public static class CVConsent
{
    public static void Begin(Action? callback) { }

    public static void ShowOptOutAdsSetting(Action? callback) { }

    public static void BeginATT(Action? callback) { }
}
