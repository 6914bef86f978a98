namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Steers the particles of the system on its node towards a point.</summary>
public sealed class ParticleAttractor(ParticleSystem m_System) : Component
{
    Vector2 startDist;

    public Node? attractionPoint { get; set; }

    /// <summary>Over the squared share of the way that a particle still has to go.</summary>
    public Curve scaleCurve { get; init; } = Curve.Constant(1);

    public Curve fadeCurve { get; init; } = Curve.Constant(1);
    public bool gravitational { get; init; }
    public bool scaleWithDistance { get; init; }
    public bool fadeWithDistance { get; init; }
    public float minimumScale { get; init; }
    public float scaleModifier { get; init; } = 1;
    public float minimumFade { get; init; }

    /// <summary>The larger, the longer a particle takes to come round.</summary>
    public float attractDampening { get; init; } = 1;

    /// <summary>With the strength, the speed of the flight: their product.</summary>
    public float attractDistance { get; init; } = 0.6f;

    public float attractStrength { get; init; } = 0.6f;

    Vector2 Target => attractionPoint is null ? Vector2.Zero : m_System.Node.ToLocal(attractionPoint.WorldPosition);

    public void init(params IReadOnlyList<Burst> bursts)
    {
        m_System.Bursts = bursts;
        startDist = Target;
        Node.Active = true;
        PlayParticles();
    }

    public void PlayParticles() => m_System.Play();

    protected override void OnCreated() => Node.Active = false;

    protected override void OnLateUpdate()
    {
        if (m_System.Particles.IsEmpty)
            return;
        var target = Target;
        var pull = Maths.Clamp01(Time.Delta * (gravitational ? 1 : attractStrength / attractDistance) / attractDampening);
        foreach (ref var particle in m_System.Particles)
        {
            var curPos = target - particle.Position;
            var dist = curPos.Length() / attractDistance;
            var scale = startDist == Vector2.Zero ? 0 : curPos.LengthSquared() / startDist.LengthSquared();
            if (scaleWithDistance)
                particle.Size = Math.Max(scaleCurve.Evaluate(scale), minimumScale) * scaleModifier;
            if (fadeWithDistance)
                particle.Color = Color.White.WithAlpha(Math.Max(fadeCurve.Evaluate(scale), minimumFade));
            particle.Velocity = Vector2.Lerp(particle.Velocity, dist == 0 ? Vector2.Zero : curPos * attractStrength / dist, pull);
        }
    }
}
