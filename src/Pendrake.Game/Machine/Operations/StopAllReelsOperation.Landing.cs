/*
 * Chooses what is heard and shown when a reel lands. OnReelStopped calls PlayLandingSound and
 * PlayLandingEffect for each landing, and both work from the tease cells of the current result.
 * _lastHitPlayedIndex carries the last hit number from one landing to the next, and Process sets
 * it back to 0 for each spin.
 */
using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Operations;

public partial class StopAllReelsOperation
{
    const string ReelStopSound = "sfx_reelStop";

    /// <summary>The landing sound of a tease symbol, to which a number is appended.</summary>
    [Tunable] string? _anticipationHitSound;

    /// <summary>The number counts the tease symbols so far instead of naming the reel.</summary>
    [Tunable] bool _hitSoundsCumulative;

    int _lastHitPlayedIndex;

    /// <summary>
    /// A cell's x is the reel and its y the symbol's index on it; without a current result there
    /// are no cells.
    /// </summary>
    IReadOnlyList<Point2> TeaseCells => _curResult?.AnticipationResults?.Symbols ?? [];

    protected virtual bool HasAnticipationSymbol(int viewReel) => HasAnticipationSymbols(viewReel) > 0;

    protected virtual int HasAnticipationSymbols(int viewReel) => TeaseCells.Count(cell => (int)cell.x == viewReel);

    protected virtual void PlayLandingSound(int reel)
    {
        // After a slam the remaining reels land almost together, so the last one sounds for them
        // all.
        if (WasSkipped && reel != View.Reels.Count - 1)
            return;
        var hit = string.IsNullOrEmpty(_anticipationHitSound) ? 0 : WasSkipped ? HitNumberOfAllReels() : HitNumberOf(reel);
        if (hit == 0)
            SoundManager.instance.playMachineSound(ReelStopSound);
        else if (hit != _lastHitPlayedIndex)
            SoundManager.instance.playMachineSound($"{_anticipationHitSound}{_lastHitPlayedIndex = hit}");
    }

    /// <summary>
    /// With one tease symbol on reel 0 and two on reel 2, the cumulative numbers are 1 and 3;
    /// otherwise they are 1 and 3 as reel numbers. Zero means the plain stop sound.
    /// </summary>
    int HitNumberOf(int reel) =>
        !HasAnticipationSymbol(reel) ? 0 : _hitSoundsCumulative ? _lastHitPlayedIndex + HasAnticipationSymbols(reel) : reel + 1;

    int HitNumberOfAllReels()
    {
        var reels = Enumerable.Range(0, View.Reels.Count);
        // The fallback of -1 makes the number 0 when no reel holds a tease symbol.
        return _hitSoundsCumulative ? reels.Sum(HasAnticipationSymbols) : reels.LastOrDefault(HasAnticipationSymbol, -1) + 1;
    }

    void PlayLandingEffect(SlotReel reel)
    {
        if (_symbolAnticipationTemplate is null)
            return;
        foreach (var (i, cell) in TeaseCells.Index())
        {
            if ((int)cell.x == reel.ReelIndex && reel.GetSymbolAtIndex((int)cell.y) is { } view)
                Animations.InstantiateAnimation(_symbolAnticipationTemplate, view, reel.Node.Name + i).Show();
        }
    }
}
