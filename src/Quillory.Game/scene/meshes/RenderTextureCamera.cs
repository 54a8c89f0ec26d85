/// <summary>Makes the camera on its object draw only on request, and into a texture.</summary>
public sealed class RenderTextureCamera : Component
{
    /// <summary>Takes the size of the screen when it wakes.</summary>
    public bool useFullScreen;
    public int width = 256;
    public int height = 256;

    /// <summary>A hint only: which textures are also kept in smaller sizes is up to the window's renderer.</summary>
    public bool useMipMap;

    public Texture BuildTexture2D() => Object.Require<Camera>().Capture(width, height);

    /// <summary>Captures into the lower left corner of the texture, as far as that has room.</summary>
    public void BuildTexture2D(ref Texture texture)
    {
        var shot = BuildTexture2D();
        var columns = Math.Min(shot.Width, texture.Width);
        for (var row = 1; row <= Math.Min(shot.Height, texture.Height); row++)
            shot.Pixels.AsSpan(^(row * shot.Width))[..columns].CopyTo(texture.Pixels.AsSpan(^(row * texture.Width)));
        texture.Apply();
    }

    /// <summary>Captures the camera's background alone, and keeps nothing of it.</summary>
    public void Clear()
    {
        var camera = Object.Require<Camera>();
        var drewStage = camera.DrawsStage;
        camera.DrawsStage = false;
        BuildTexture2D();
        camera.DrawsStage = drewStage;
    }

    protected override void OnWake()
    {
        if (useFullScreen)
            (width, height) = (Screen.Width, Screen.Height);
        Object.Require<Camera>().Enabled = false;
    }
}
