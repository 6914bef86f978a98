using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Features.FreeSpins;

public partial class LockReelOperation
{
    /// <summary>Symbol name → the picture, under the machine's art, of the tall symbol that the frame shows.</summary>
    [Tunable] Dictionary<string, string> tallSymbolSprites = [];
    [Tunable] EffectTemplate? _lockReelFrame;
    [Tunable] float _lockedReelFrameDelay;
    [Tunable] bool _hideLockReelAfterTrigger;

    /// <summary>Leaves a hair of the fade so that the hidden frame never flashes back.</summary>
    const float HideAheadOfFade = 0.05f;

    LockReelFrame? _lockReelFrameRef;

    /// <summary>The real symbol view that the frame's view stands in for, until it is put back.</summary>
    ReelSymbol? _prevReelSymbol;
    SlotReel? _prevReel;

    /// <summary>The frame's own symbol view, which the reel holds in the real view's place during the respins.</summary>
    public ReelSymbol? FrameSymbol => _lockReelFrameRef?.Symbol;

    void InitFrame(MachineView view) => _lockReelFrameRef = _lockReelFrame?.Instantiate(view) as LockReelFrame;

    /// <summary>Puts the frame's tall symbol into the reel over the trigger's locked symbol: the first such cell only.</summary>
    public void displayLockedReelSymbol(SpinResult trigger)
    {
        if (_lockReelFrameRef is not { } frame)
            return;
        foreach (var line in trigger.Winnings.OfType<WinningLine>().Where(line => line.Payout.IsBonus))
        {
            foreach (var cell in line.Symbols)
            {
                if (_prevReelSymbol is not null)
                    return;
                if (!tallSymbolSprites.TryGetValue(cell.Symbol.Name, out var art)
                    || View.Reels[cell.x] is not { } reel || reel.GetSymbolAtIndex(cell.y) is not { } real)
                {
                    continue;
                }
                (_prevReelSymbol, _prevReel) = (real, reel);
                frame.StandIn(real, frame.Art(art), Machine);
                reel.SetSymbolAtIndex(real.VisibleIndex, frame.Symbol);
                Tween.After(this, _lockedReelFrameDelay, () => ShowFrame(frame));
            }
        }
    }

    /// <summary>Takes the frame off the reels once the next spin starts.</summary>
    public void hideLockedReelSymbol()
    {
        _lockReelFrameRef?.Hide();
        SlotGame.existing?.SpinStartEvent.Unsubscribe(hideLockedReelSymbol);
    }

    protected override void OnDestroyed() => SlotGame.existing?.SpinStartEvent.Unsubscribe(hideLockedReelSymbol);

    void ShowFrame(LockReelFrame frame)
    {
        frame.Show();
        if (_hideLockReelAfterTrigger)
            Tween.After(this, frame.getFadeOutTime() - HideAheadOfFade, () => frame.Hide());
    }

    /// <summary>The real view goes back into its reel, and is forgotten, so that a later trigger cannot put it back twice.</summary>
    void PutBackLockedReelSymbol()
    {
        if (_prevReelSymbol is { } real && _prevReel is { } reel && FrameSymbol is { } standIn)
        {
            var moved = standIn.VisibleIndex != real.VisibleIndex;
            reel.SetSymbolAtIndex(standIn.VisibleIndex, real);
            // A reel that turned with the frame's view in it lays its views out again.
            if (moved && !reel.IsSpinning)
                reel.SetPosition(reel.CurrentIndex);
        }
        (_prevReelSymbol, _prevReel) = (null, null);
    }
}
