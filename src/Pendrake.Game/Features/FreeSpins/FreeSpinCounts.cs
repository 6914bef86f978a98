/*
 * Adds up the payout amounts of those winnings that pass a test, with one shared sum behind both
 * the plain and the super count.
 */
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The spins that a result awards.</summary>
static class FreeSpinCounts
{
    public static double FreeSpinsWon(this SpinResult result) => result.SpinsWon(payout => payout.IsFreeSpin);

    public static double SuperFreeSpinsWon(this SpinResult result) => result.SpinsWon(payout => payout.IsSuperFreeSpin);

    /// <summary>
    /// A result without a matching payout gives 0.
    /// </summary>
    static double SpinsWon(this SpinResult result, Func<Payout, bool> counts) =>
        result.Winnings.Select(winning => winning.Payout).Where(counts).Sum(payout => payout.Amount);
}
