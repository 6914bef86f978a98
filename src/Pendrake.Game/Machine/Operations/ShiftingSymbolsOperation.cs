using Pendrake.Engine.Features.SymbolChanges;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Makes the reels stop where the shifting symbols stood before the engine slid them, ahead of the stop step.</summary>
public sealed class ShiftingSymbolsOperation : MachineOperation
{
    /// <summary>
    /// It refuses slams: it ends at once anyway, and a slam that passed over it would stop the reels on the shifted window,
    /// from which the slide would then carry the symbols off their rows.
    /// </summary>
    public ShiftingSymbolsOperation() => Skippable = false;

    public override IEnumerator Process()
    {
        var result = Machine.Spin!.Result;
        if (result.CurrentDisplayMechanic is not ShiftingSymbolsDisplayMechanic mechanic)
            yield break;

        List<int> pre = [];
        for (var reel = 0; reel < result.FinalPositions.Count; reel++)
        {
            var final = result.FinalPositions[reel];
            pre.Add(mechanic.ShiftSymResults.FirstOrDefault(shift => shift.ReelIndex == reel) switch
            {
                { DirectionIsDown: true } shift => final + shift.ShiftCount,
                { } shift => final - shift.ShiftCount,
                null => final,
            });
        }
        (mechanic.PreShiftPositions, mechanic.PostShiftPositions, mechanic.PositionOverrides) =
            (pre, [.. result.FinalPositions], pre);
    }
}
