namespace Pendrake.Game.Machine.UI.Paytable;

/// <summary>
/// The lines of the paytable's rules that the catalogue, not the machine, decides: a pool that the server gives a machine,
/// and the bet that plays for it, may change without a new machine.
/// </summary>
public static class PaytableNotes
{
    public const string Progressive = "A bet of {0} or more plays for the progressive jackpot.";
    public const string Growth = "The jackpot grows from {0} to {1} coins until someone wins it.";
    public const string ScaledGrowth = "At that bet the jackpot grows from {0} to {1} coins until someone wins it, and more at higher bets.";

    public static IEnumerable<string> Of(MachineContext? machine)
    {
        if (machine is not { hasProgressiveJackpot: true, jackpotContext: var pool }
            || ProgressiveJackpotContext.isNullOrEmpty(pool) || pool.qualifyingBet == 0)
            yield break;
        yield return string.Format(Progressive, $"{pool.qualifyingBet:n0}");
        yield return string.Format(pool.scalesWithBet ? ScaledGrowth : Growth, $"{pool.minJackpotCap:n0}", $"{pool.maxJackpotCap:n0}");
    }
}
