using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Tweening;

namespace Pendrake.Platform.Effects;

/// <summary>
/// Sprites that are born within the node's rectangle and fly in its local space, where others may read and steer them.
/// </summary>
public sealed class ParticleSystem(Sprite sprite) : Graphic
{
    const float PrewarmStep = 0.1f;

    /// <summary>A tumbling sprite is never drawn thinner than this share of its width, so that it keeps an edge.</summary>
    const float ThinnestTumble = 0.15f;

    readonly Random random = new(Rng.NextSeed());
    readonly SpriteBatch batch = new();
    Particle[] particles = [];
    int count;
    float playTime;
    float owed;

    public Sprite Sprite { get; set; } = sprite;
    public int MaxParticles { get; init; } = 300;

    /// <summary>Starts over whenever its node becomes active.</summary>
    public bool PlayOnEnable { get; init; } = true;

    /// <summary>The seconds of play that a start skips, so that an ambient effect is already in full flow.</summary>
    public float Prewarm { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public IReadOnlyList<Burst> Bursts { get; set; } = [];

    /// <summary>When false no particle is born, and the live ones finish.</summary>
    public bool Emitting { get; set; } = true;

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>The width, in canvas units.</summary>
    public Spread Size { get; set; } = sprite.Size.X;

    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Turns a second about the sprite's upright axis, as a coin or a piece of confetti makes.</summary>
    public float Tumble { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these at random.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>A factor over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The live particles, to be read or changed in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    protected internal override bool StaysInBounds => false;

    /// <summary>Starts the bursts and the flow from the beginning; live particles go on.</summary>
    public void Play()
    {
        (IsPlaying, playTime, owed) = (true, 0, 0);
        for (var skipped = 0f; skipped < Prewarm; skipped += PrewarmStep)
            Simulate(PrewarmStep);
    }

    /// <summary>Ends the flow; live particles finish.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    public void Emit(int wanted)
    {
        var total = (int)Math.Min(MaxParticles, (long)count + wanted);
        if (particles.Length < total)
            Array.Resize(ref particles, MaxParticles);
        while (count < total)
            particles[count++] = NewParticle();
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        Clear();
        // A hidden system should not keep its picture from a bundle that is let go.
        batch.Forget();
    }

    protected internal override void OnUpdate() => Simulate(Time.Delta);

    protected internal override void Draw(Painter painter)
    {
        var aspect = Sprite.Size.Y / Sprite.Size.X;
        batch.Begin(Sprite.Pixels, Painter.Sampling);
        foreach (ref readonly var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var height = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1);
            var turn = MathF.Cos(particle.Age * Tumble * MathF.Tau + (Tumble == 0 ? 0 : particle.Spin));
            var width = height * Math.Max(ThinnestTumble, Math.Abs(turn));
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
            var color = particle.Color * painter.Color;
            batch.Add(
                new Vector2(particle.Position.X, -particle.Position.Y),
                new Vector2(cos, -sin) * width / 2,
                new Vector2(sin, cos) * height * aspect / 2,
                color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1)));
        }
        batch.Draw(painter.Canvas, painter.Fill(Color.White));
    }

    void Simulate(float seconds)
    {
        var survivors = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * Math.Max(0, 1 - Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                particles[survivors++] = particle;
        }
        count = survivors;
        if (IsPlaying)
            Flow(seconds);
    }

    void Flow(float seconds)
    {
        owed += Rate * seconds;
        var due = (int)owed;
        owed -= due;
        for (var i = 0; i < Bursts.Count; i++)
            due += Bursts[i].Count * (Bursts[i].CyclesBefore(playTime + seconds) - Bursts[i].CyclesBefore(playTime));
        playTime += seconds;
        if (Emitting)
            Emit(due);
    }

    Particle NewParticle()
    {
        var area = Node.Bounds;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw(random)));
        return new Particle(
            area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle()),
            new Vector2(cos, sin) * Speed.Draw(random),
            Size.Draw(random),
            Rotation.Draw(random),
            Spin.Draw(random),
            Colors[random.Next(Colors.Count)],
            Lifetime.Draw(random));
    }
}
