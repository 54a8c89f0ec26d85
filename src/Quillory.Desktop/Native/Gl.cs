namespace Quillory.Desktop;

/// <summary>The few OpenGL calls that MonoGame does not make for us, on the thread whose context is current.</summary>
internal static unsafe class Gl
{
    private const int Texture2D = 0x0DE1;
    private const int TextureWidth = 0x1000;
    private const int TextureHeight = 0x1001;
    private const int TextureInternalFormat = 0x1003;
    private const int Luminance = 0x1909;
    private const int Luminance8 = 0x8040;
    private const int MajorVersion = 0x821B;
    private const int MinorVersion = 0x821C;
    private const int Red = 0x1903;
    private const int TextureSwizzleRgba = 0x8E46;

    /// <summary>Whether a texture can hand one channel out as all four, so that it needs no more than a byte a texel.</summary>
    public static bool CanSpreadOneChannel { get; } = Version is ( > 3, _) or (3, >= 3)
        || Sdl.HasGlExtension("GL_ARB_texture_swizzle") || Sdl.HasGlExtension("GL_EXT_texture_swizzle");

    // Asked of a context older than 3.0, which knows neither name, it answers nothing.
    private static (int Major, int Minor) Version
    {
        get
        {
            var getInteger = (delegate* unmanaged[Cdecl]<int, int*, void>)Sdl.GetGlFunction("glGetIntegerv");
            if (getInteger is null)
                return default;
            int major = 0, minor = 0;
            getInteger(MajorVersion, &major);
            getInteger(MinorVersion, &minor);
            return (major, minor);
        }
    }

    /// <summary>
    /// Makes the one-channel texture bound now, which must be of this size, read as that channel in all four: a
    /// coverage of c draws as white premultiplied by c. False where the bound texture is not such a one.
    /// </summary>
    public static bool SpreadBoundChannel(int width, int height)
    {
        var getLevel =
            (delegate* unmanaged[Cdecl]<int, int, int, int*, void>)Sdl.GetGlFunction("glGetTexLevelParameteriv");
        var setParameters =
            (delegate* unmanaged[Cdecl]<int, int, int*, void>)Sdl.GetGlFunction("glTexParameteriv");
        if (getLevel is null || setParameters is null)
            return false;

        int boundWidth, boundHeight, format;
        getLevel(Texture2D, 0, TextureWidth, &boundWidth);
        getLevel(Texture2D, 0, TextureHeight, &boundHeight);
        getLevel(Texture2D, 0, TextureInternalFormat, &format);
        if (boundWidth != width || boundHeight != height || format is not (Luminance or Luminance8))
            return false;

        var spread = stackalloc int[] { Red, Red, Red, Red };
        setParameters(Texture2D, TextureSwizzleRgba, spread);
        return true;
    }
}
