/// <summary>Android's Back key, which Escape stands for. Other platforms have none.</summary>
internal static class BackKey
{
    public static bool WasReleased =>
        App.Platform is RunningPlatform.Android or RunningPlatform.Editor && Input.WentUp(Key.Escape);
}
