using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Spinning;

namespace Pendrake.Testing;

/// <summary>Stands in front of a machine's engine, and answers each spin as a test wants it.</summary>
public sealed class RiggedEngine(ISlotMachine engine, Func<Spin> nextSpin) : ISlotMachine
{
    public SlotsConfig Config => engine.Config;

    public string GetBetResourceName() => engine.GetBetResourceName();

    public Spin Spin(double bet, SpinOptions? options) => nextSpin();
}
