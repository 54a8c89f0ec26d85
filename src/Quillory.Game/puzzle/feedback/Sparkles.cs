/// <summary>The particle effects of the play scene, each on an object of its own.</summary>
public static class Sparkles
{
    /// <summary>A handful of sparks that fly apart.</summary>
    public static ParticleEffect Burst(params Color[] colors) => Placed(new ParticleEffect("spark")
    {
        Burst = 7,
        Area = new Vector2(0.8f),
        Speed = (7, 11),
        Drag = 3.5f,
        Lifetime = (0.4f, 0.6f),
        Width = (0.55f, 1),
        Colors = colors,
    });

    /// <summary>Sparks that drift out from behind a block, clear of its letter, until they are stopped.</summary>
    public static ParticleEffect Aura(params Color[] colors) => Placed(new ParticleEffect("spark")
    {
        Rate = 22,
        Area = new Vector2(1.6f),
        Speed = (2, 3.4f),
        Drag = 1,
        Lifetime = (0.8f, 1.1f),
        Width = (0.7f, 1.2f),
        Colors = colors,
    }, z: 0.05f);

    /// <summary>
    /// A single burst of 30 pieces that fan out upwards and are pulled down by gravity. It sets
    /// neither a rate nor PlaysOnEnable, so the owner has to call Play, as Compliment does once it
    /// has grown. The positive z puts it behind the words.
    /// </summary>
    public static ParticleEffect Confetti() => Placed(new ParticleEffect("confetti")
    {
        Burst = 30,
        Area = new Vector2(5, 0.6f),
        Direction = (10, 170),
        Speed = (3, 9),
        Gravity = 9,
        Drag = 2,
        Lifetime = (0.8f, 1.25f),
        Width = (0.16f, 0.26f),
        Spin = (-500, 500),
        EndScale = 0.8f,
        Colors = [Palette.Gold, Palette.Ice, Color.FromHex(0xFF6B81), Color.FromHex(0x6BDB4B)],
    }, z: 0.1f);

    /// <summary>Faint lights that rise through the sky.</summary>
    public static ParticleEffect Motes() => Placed(new ParticleEffect("spark")
    {
        PlaysOnEnable = true,
        Burst = 6,
        Rate = 1.6f,
        Area = new Vector2(Units.ViewWidth, Units.ViewHeight),
        Direction = (70, 110),
        Speed = (0.1f, 0.35f),
        Lifetime = (4, 7),
        Width = (0.04f, 0.07f),
        Spin = (-25, 25),
        EndScale = 8,
        Colors = [Palette.Ice.WithAlpha(0.3f)],
    });

    /// <summary>
    /// Flakes that drift down over the whole view and start with their object. A rate of 7 and a
    /// mean life of 3.25 s keep about 23 flakes in the air, so the opening burst of 24 gives the
    /// final density from the first moment.
    /// </summary>
    public static ParticleEffect Snow() => Placed(new ParticleEffect("snowflake")
    {
        PlaysOnEnable = true,
        Burst = 24,
        Rate = 7,
        Area = new Vector2(Units.ViewWidth, Units.ViewHeight),
        Direction = (250, 290),
        Speed = (0.6f, 1.5f),
        Lifetime = (2.5f, 4),
        Width = (0.12f, 0.26f),
        Spin = (-60, 60),
        EndScale = 3,
        Colors = [Color.White.WithAlpha(0.75f)],
    });

    /// <summary>
    /// Returns the effect, not its new object, so that callers can keep it and still place it in a
    /// group. The default z lies in front of the siblings at 0; effects that belong behind them
    /// pass a positive one.
    /// </summary>
    private static ParticleEffect Placed(ParticleEffect effect, float z = -0.2f) =>
        new SceneObject("particles").At(0, 0, z).Add(effect);
}
