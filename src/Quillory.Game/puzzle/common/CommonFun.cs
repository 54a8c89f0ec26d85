using System.Globalization;
using Corvelle.Diagnostics;

/// <summary>Small helpers that the puzzle, the lobby and the league share.</summary>
public static class CommonFun
{
    /// <summary>The local time of a Unix time stamp.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        Clock.ToLocal(DateTime.UnixEpoch.AddSeconds(unixTimeStamp));

    public static int NowDateTimeToUnixTimeStamp() => GetDateTimeToUnixTimeStamp(Clock.UtcNow);

    /// <summary>A time that is not marked as UTC counts as local.</summary>
    public static int GetDateTimeToUnixTimeStamp(DateTime date) =>
        (int)((date.Kind == DateTimeKind.Utc ? date : Clock.ToUtc(date)) - DateTime.UnixEpoch).TotalSeconds;

    public static string UppercaseFirst(string? s)
    {
        Debugger.Assert(s != null, "CommonFunc.UppercaseFirst s is null");
        return string.IsNullOrEmpty(s) ? "" : char.ToUpperInvariant(s[0]) + s[1..].ToLowerInvariant();
    }

    /// <summary>Title case by the invariant rules: the texts are English whatever the player's locale.</summary>
    public static string ChangeMiddleUppercase(string? s) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(s ?? "");

    /// <summary>A resampled copy; the lower left pixels of the two pictures coincide.</summary>
    public static Texture ScaleTexture(Texture source, int targetWidth, int targetHeight)
    {
        var scaled = new Texture(targetWidth, targetHeight);
        var toPixelCentre = new Vector2(0.5f / source.Width, 0.5f / source.Height);
        for (var y = 0; y < targetHeight; y++)
        {
            var row = scaled.Pixels.AsSpan((targetHeight - 1 - y) * targetWidth, targetWidth);
            for (var x = 0; x < targetWidth; x++)
                row[x] = source.Sample(new Vector2((float)x / targetWidth, (float)y / targetHeight) + toPixelCentre);
        }
        scaled.Apply();
        return scaled;
    }

    /// <summary>Gives every object of the pool that is in use back to it.</summary>
    public static void ClearRecycleWidget(string name)
    {
        var inUse = CVPool.GetUsingItems(name);
        EngineLog.Info($"{string.Join(", ", inUse)}<--CommonFunc.ClearRecycleWidget");
        foreach (var item in inUse)
            CVPool.Abandon(item);
    }
}
