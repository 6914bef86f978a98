using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Spinning;

namespace Pendrake.Testing.Soak;

/// <summary>Stands in front of a machine's engine, and tells of each bet and its outcome before the game sees that.</summary>
sealed class WatchedEngine(ISlotMachine engine, Action<double, Spin> onSpin) : ISlotMachine
{
    public SlotsConfig Config => engine.Config;

    public string GetBetResourceName() => engine.GetBetResourceName();

    public Spin Spin(double bet, SpinOptions? options)
    {
        var spin = engine.Spin(bet, options);
        onSpin(bet, spin);
        return spin;
    }
}
