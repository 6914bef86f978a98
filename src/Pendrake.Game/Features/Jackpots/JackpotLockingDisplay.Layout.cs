/*
 * Builds one meter's plate, title, amount and its two states as sibling nodes, which Lock and
 * Unlock switch between. Sizes and offsets are fractions of the tunable width and height, so a
 * resized meter keeps its proportions.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Jackpots;

public sealed partial class JackpotLockingDisplay
{
    const float LockShade = 0.62f;

    /// <summary>The lock hangs on the plate's corner, clear of the title and of the amount, which the shade dims.</summary>
    const float LockX = 0.4f;
    /// <summary>
    /// At the default 460 by 170 the lock sits at 184, 51 and is 68 high.
    /// </summary>
    const float LockY = 0.3f;

    public override void Build(MachineStage stage)
    {
        amountText = Kit.Number("0", height * 0.3f).Sized(width * 0.84f, height * 0.36f).At(y: -height * 0.14f).OnOneLine();
        _unlockedObject = new Node("Unlocked").Sized(width, height).Add(
            Kit.Glints(perSecond: 3, Anchor.Top).Sized(width, height));
        // Hidden at first, so isLocked is false until Lock is called.
        _lockedObject = new Node("Locked").Sized(width, height).Hidden().Add(
            new Image { Color = Palette.Night.WithAlpha(LockShade) }.Sized(width * 0.9f, height * 0.72f).At(y: -height * 0.04f),
            Kit.Icon("lock", height * 0.4f).At(width * LockX, height * LockY));
        Node.Named($"Meter {meter}").Sized(width, height).At(x, y).Under(stage.Behind).Add(
            stage.Picture(plate).Sized(width, height),
            Kit.Heading(title, size: height * 0.2f).Sized(width * 0.8f, height * 0.26f).At(y: height * 0.22f).OnOneLine(),
            amountText, _unlockedObject, _lockedObject);
    }
}
