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

        var decoding = Task.Run(() => Pictures.Decode(download.Bytes) is { } whole ? MakePortrait(whole) : null);
        yield return decoding;
        if (decoding.Outcome() is not { } texture)
            yield break;

        picture.Image = SpriteImage.Of(texture);
        placeholder.SetActive(false);
        holder.SetActive(true);
    }

    // Round like the placeholder, so that it fits the same frame.
    private static Texture MakePortrait(Texture whole)
    {
        const float Radius = Side / 2f;

        var portrait = CommonFun.ScaleTexture(whole, Side, Side);
        for (var i = 0; i < portrait.Pixels.Length; i++)
        {
            var fromCentre = new Vector2(i % Side, i / Side) + new Vector2(0.5f - Radius);
            var pixel = portrait.Pixels[i];
            portrait.Pixels[i] = pixel with { A = (byte)(pixel.A * Math.Clamp(Radius - fromCentre.Length(), 0, 1)) };
        }
        portrait.Apply();
        return portrait;
    }
}
