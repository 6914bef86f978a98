/*
 * Builds one meter from its plate, title and amount, with a lock if a bet is required. Sizes and
 * offsets are fractions of the width and height, so a resized meter keeps its proportions.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ScalingProgressiveDisplay
{
    const float LockShade = 0.62f;

    /// <summary>The lock hangs on the plate's corner, clear of the title and of the amount, which the shade dims.</summary>
    const float LockX = 0.4f;
    const float LockY = 0.3f;

    public override void Build(MachineStage stage)
    {
        _jackpotAmountText = Kit.Number("0", height * 0.3f).Sized(width * 0.84f, height * 0.36f).At(y: -height * 0.14f).OnOneLine();
        // Without a required bet no lock is made and the field stays null, which its users have to
        // allow for.
        if (_betAmountRequirement > 0)
        {
            _lockedDisplayObject = new Node("Locked").Sized(width, height).Hidden().Add(
                new Image { Color = Palette.Night.WithAlpha(LockShade) }.Sized(width * 0.9f, height * 0.72f),
                Kit.Icon("lock", height * 0.4f).At(width * LockX, height * LockY));
        }
        Node.Named($"Meter {_progressiveIndex}").Sized(width, height).At(x, y).Under(stage.Behind).Add(
            stage.Picture(plate).Sized(width, height),
            Kit.Heading(title, size: height * 0.2f).Sized(width * 0.8f, height * 0.26f).At(y: height * 0.22f).OnOneLine(),
            _jackpotAmountText);
        // Added last, so that the shade lies over the amount it dims.
        if (_lockedDisplayObject is { } locked)
            Node.Add(locked);
    }
}
