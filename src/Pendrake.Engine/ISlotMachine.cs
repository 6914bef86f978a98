namespace Pendrake.Engine;

/// <summary>The slot math engine as its callers see it.</summary>
public interface ISlotMachine
{
    SlotsConfig Config { get; }

    string GetBetResourceName();

    /// <summary>Settles one paid spin together with every free spin, respin and bonus game that it wins.</summary>
    Spin Spin(double bet, SpinOptions? options);
}
