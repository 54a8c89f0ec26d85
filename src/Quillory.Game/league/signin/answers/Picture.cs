namespace SignInAnswers;

/// <summary>The social network's answer about a picture. As a global type it would hide the layout word.</summary>
public sealed class Picture
{
    public PictureInfo? data;

    public sealed class PictureInfo
    {
        public string? url;
        public bool is_silhouette;

        public bool isSilhouette => is_silhouette;
    }
}
