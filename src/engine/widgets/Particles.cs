namespace Quibra.Engine;

/// <summary>
/// Small sprites that fly out from the object's pivot, turn and fade. It starts afresh each time it is enabled.
/// </summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> mAlive = [];
    private float mOwed;

    /// <summary>Each particle shows one of these.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public float ParticleSize { get; init; } = 40;

    /// <summary>How many appear at once on enabling.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }

    public float Lifetime { get; init; } = 1;

    /// <summary>The fastest start, in canvas units a second; the slowest is a third of it.</summary>
    public float Speed { get; init; } = 300;

    public float Gravity { get; init; }

    /// <summary>For a one-off effect: destroys the object when the last particle has gone.</summary>
    public bool DestroysItsObject { get; init; }

    internal override Rect? Bounds(Rect rect)
    {
        if (mAlive.Count == 0)
            return null;

        Vector2 min = mAlive[0].Position, max = min;
        foreach (Particle particle in mAlive)
            (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));
        return new Rect(min, max - min).Grown(ParticleSize);
    }

    internal override void Draw(Painter painter, Rect rect)
    {
        var place = new Rect(new Vector2(-ParticleSize / 2), new Vector2(ParticleSize));
        foreach (Particle particle in mAlive)
        {
            float left = Ease.OutCubic.At(1 - particle.Age / Lifetime);
            Matrix3x2 motion = Matrix3x2.CreateScale(particle.Scale * left)
                * Matrix3x2.CreateRotation(particle.Spin * particle.Age) * Matrix3x2.CreateTranslation(particle.Position);
            painter.DrawSprite(particle.Sprite, place, Color.WithAlpha(Alpha * left), motion, ref particle.Bake);
        }
    }

    protected override void OnEnabled()
    {
        mAlive.Clear();
        mOwed = Burst;
    }

    protected override void OnFrame()
    {
        float delta = Time.Delta;
        if (delta <= 0)
            return;

        for (mOwed += PerSecond * delta; mOwed >= 1; mOwed--)
            mAlive.Add(Emit());
        if (mAlive.Count > 0)
            Invalidate();

        foreach (Particle particle in mAlive)
        {
            particle.Age += delta;
            particle.Velocity.Y -= Gravity * delta;
            particle.Position += particle.Velocity * delta;
        }
        while (mAlive.Count > 0 && mAlive[0].Age >= Lifetime)
            mAlive.RemoveAt(0);
        if (DestroysItsObject && mAlive.Count == 0)
            Owner.Destroy();
    }

    private Particle Emit()
    {
        (float sin, float cos) = float.SinCos(Dice.Range(0, float.Tau));
        return new Particle(Dice.Pick(Sprites), Dice.Range(0.6f, 1), Dice.Range(-5f, 5f))
        {
            Velocity = new Vector2(cos, sin) * Dice.Range(Speed / 3, Speed),
        };
    }

    private sealed record Particle(Sprite Sprite, float Scale, float Spin)
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public Bake? Bake;
    }
}
