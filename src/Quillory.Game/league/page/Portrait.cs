using static Layouts;

/// <summary>
/// A player's picture in a round frame. It owns the download, so that a picture never arrives for a player who is no
/// longer shown, and one that was cut short by hiding the frame is fetched when the frame returns.
/// </summary>
public sealed class Portrait(SceneObject placeholder, Sprite picture) : Component
{
    private const float RimShare = 0.1f;

    private string? address;

    /// <summary>The frame, with the parts "photo" (the placeholder) and "picture".</summary>
    public static SceneObject Frame(float width, (float X, float Y) at)
    {
        var placeholder = Picture("img_user", width: width).Named("photo").Object;
        var picture = Picture("circle", width: width).Named("picture").Hidden();
        return Picture("circle", at, width * (1 + RimShare)).Named("portrait").Object
            .With(placeholder, picture, new Portrait(placeholder, picture));
    }

    /// <summary>Shows the placeholder and then, if the address yields one, the picture.</summary>
    public static void Show(Sprite picture, string? url) => picture.Object.Parent?.Require<Portrait>().Show(url);

    protected override void OnEnable() => Fetch();

    private void Show(string? url)
    {
        StopAllRoutines();
        address = PlayerPicture.IsAddress(url) ? url : null;
        placeholder.SetActive(true);
        picture.Object.SetActive(false);
        Fetch();
    }

    private void Fetch()
    {
        if (address is not null && IsRunning && placeholder.IsActiveSelf)
            StartRoutine(PlayerPicture.CoDraw(address, placeholder, picture.Object, picture));
    }
}
