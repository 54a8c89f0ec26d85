/// <summary>
/// Writes a user property to the log and does nothing else.
/// </summary>
public static class FirebaseInitializer
{
    public static void SetUserPropertyWithInitSafety(string key, string value) =>
        EngineLog.Info($"FirebaseInitializer.SetUserPropertyWithInitSafety::key: {key}, value: {value}");
}
