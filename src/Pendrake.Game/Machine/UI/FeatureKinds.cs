using Pendrake.Game.Features.FreeSpins;

namespace Pendrake.Game.Machine.UI;

/// <summary>Tells the operations that play free spins by their exact class, as the bar hears of them.</summary>
static class FeatureKinds
{
    static readonly Type[] FreeSpinKinds =
        [typeof(FreeSpinOperation), typeof(SuperFreeSpinOperation), typeof(FreeSpinWithBonusTriggersOperation)];

    public static bool IsFreeSpinKind(this Type operation) => FreeSpinKinds.Contains(operation);
}
