using Pendrake.Game.Features.FreeSpins;

namespace Pendrake.Game.Machine.UI;

/// <summary>Tells the operations that play free spins or respins by their exact class, as the bar hears of them.</summary>
static class FeatureKinds
{
    static readonly Type[] FreeSpinKinds =
        [typeof(FreeSpinOperation), typeof(SuperFreeSpinOperation), typeof(FreeSpinWithBonusTriggersOperation)];

    static readonly Type[] RespinKinds = [typeof(LockReelOperation), typeof(LockReelWithFreeSpinFeatures)];

    public static bool IsFreeSpinKind(this Type operation) => FreeSpinKinds.Contains(operation);

    public static bool IsRespinKind(this Type operation) => RespinKinds.Contains(operation);

    /// <summary>A feature that plays spins of its own, during which auto-spin is forced on.</summary>
    public static bool PlaysSpins(this Type operation) => operation.IsFreeSpinKind() || operation.IsRespinKind();
}
