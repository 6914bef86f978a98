namespace Pendrake.Game.Machine.Effects;

/// <summary>Names some particle systems of an effect's template, for code that steers them itself.</summary>
public sealed class MachineAnimationObjectParticleSystems(params IReadOnlyList<ParticleSystem> systems) : Component
{
    public IReadOnlyList<ParticleSystem> ParticleSystems => systems;
}
