/// <summary>Fetches a player's picture from an address that anyone may have written.</summary>
public static class PlayerPicture
{
    private const int Side = 200;

    private static readonly HttpLimits Limits = new(TimeSpan.FromSeconds(10), MaxBytes: 2 * 1024 * 1024);

    public static bool IsAddress(string? url) => url?.Contains("http", StringComparison.Ordinal) == true;

    /// <summary>
    /// A routine that swaps the placeholder for the holder of the picture, whose size and anchor are the layout's.
    /// Anything but a picture that comes over http or https, in time and not too large, leaves the placeholder.
    /// </summary>
    /// <param name="url">In form encoding, as <see cref="User.photourl"/> has it.</param>
    public static IEnumerator CoDraw(string url, SceneObject placeholder, SceneObject holder, Sprite picture)
    {
        using var download = Http.Get(UrlText.Unescape(url), limits: Limits);
        yield return download.Completion;
        if (!download.IsSuccess)
            yield break;

        var decoding = Task.Run(
            () => Pictures.Decode(download.Bytes) is { } whole ? CommonFun.ScaleTexture(whole, Side, Side) : null);
        yield return decoding;
        if (decoding.Outcome() is not { } texture)
            yield break;

        picture.Image = SpriteImage.Of(texture);
        placeholder.SetActive(false);
        holder.SetActive(true);
    }
}
