namespace Quillory.Engine;

/// <summary>Small sprites that fly from the object, shrink and fade. Lengths are local units, times seconds.</summary>
public sealed class ParticleEffect(string imageName) : Renderer
{
    // Sparkle has its own dice, so that it never changes what the game's dice give next.
    private static readonly Random Chance = new(1);

    private readonly SpriteImage? image = Atlas.Get(imageName);
    private readonly List<Particle> particles = [];
    private float owed;
    private float emittingFor;

    /// <summary>Particles sent off at once by <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public bool PlaysOnEnable { get; init; }

    /// <summary>The rectangle around the object in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Speed { get; init; } = (1, 3);

    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.9f);

    public (float Min, float Max) Width { get; init; } = (0.3f, 0.6f);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; } = (-120, 120);

    /// <summary>The share of its width that a particle has left at its end.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public bool IsPlaying => emittingFor > 0 || particles.Count > 0;

    protected override Texture Texture => image?.Texture ?? Texture.White;

    public void Play()
    {
        emittingFor = Rate > 0 ? Duration : 0;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Sends off no more particles; those under way fly on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        emittingFor = 0;
        if (!clear)
            return;
        particles.Clear();
        Invalidate();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        var delta = Clock.Delta;
        for (owed += Rate * MathF.Min(delta, emittingFor); owed >= 1; owed--)
            Emit();
        emittingFor = MathF.Max(0, emittingFor - delta);

        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * delta)) * MathF.Exp(-Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            particle.Age += delta / particle.Lifetime;
            particles[i] = particle;
        }

        particles.RemoveAll(static particle => particle.Age >= 1);
        Invalidate();
    }

    protected override void Build(Mesh mesh)
    {
        const float FadingShare = 0.35f;

        if (image is null)
            return;

        foreach (var particle in particles)
        {
            var size = image.Size / image.Size.X * particle.Width * Maths.Lerp(1, EndScale, particle.Age);
            var color = particle.Color.WithAlpha(particle.Color.A * Maths.Clamp01((1 - particle.Age) / FadingShare));
            mesh.AddQuad(Rect.Around(Vector2.Zero, size), image.UprightUv, color, color);

            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle));
            place.Translation = particle.Position;
            for (var i = mesh.Vertices.Count - 4; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = Vector2.Transform(mesh.Vertices[i].XY(), place).WithZ(0);
        }

        image.Orient(mesh);
    }

    private static float Pick((float Min, float Max) range) => Maths.Lerp(range.Min, range.Max, Chance.NextSingle());

    private void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        particles.Add(new Particle
        {
            Position = Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Pick(Speed),
            Angle = Pick((0, 360)),
            Spin = Pick(Spin),
            Width = Pick(Width),
            Lifetime = Pick(Lifetime),
            Color = Colors[Chance.Next(Colors.Length)],
        });
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Width;
        public float Lifetime;
        public Color Color;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
