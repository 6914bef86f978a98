/*
 * Slides shifted symbols once the reels have stopped on the positions that
 * ShiftingSymbolsOperation worked out, so that step and the stop must come first. Process starts
 * one slide for each shifted reel and waits for the last to run its time, while Slide records its
 * tween ids and effects in two lists. OnSkippedOrCompleted empties both lists and sets the shifted
 * reels on PostShiftPositions, so the end result does not depend on the slides having finished.
 */
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Slides the shifted symbols of the stopped reels into their final rows, one reel after another.</summary>
public sealed class ShiftingSymbolsPostStopOperation : MachineOperation
{
    const string ShiftEffectName = "shift_on_reel_";

    [Tunable] float _shiftingTime = 0.6f;
    [Tunable] float _shiftingBetweenTime = 0.3f;
    [Tunable] string _shiftSoundPrefix = "shifting_wilds_";

    /// <summary>Shown on each reel while it slides; none by default.</summary>
    [Tunable] EffectTemplate? _shiftEffect;

    readonly List<int> slides = [];
    readonly List<MachineAnimationObject> shownEffects = [];
    List<ShiftingSymbolsResult> featureResults = [];
    ShiftingSymbolsDisplayMechanic? currentFeatureDisplayMech;

    public override IEnumerator Process()
    {
        if (Machine.Spin!.Result.CurrentDisplayMechanic is not ShiftingSymbolsDisplayMechanic mechanic)
            yield break;
        (featureResults, currentFeatureDisplayMech) = (mechanic.ShiftSymResults, mechanic);
        // From here on the overrides name the shifted window, no longer the one that the reels
        // were stopped on.
        mechanic.PositionOverrides = mechanic.PostShiftPositions;

        var (remaining, soundNumber) = (0f, 0);
        for (var i = 0; i < View.Reels.Count; i++)
        {
            var gap = 0f;
            if (FirstShift(featureResults, i) is { } shift)
            {
                // Holds what is left of the latest slide. With shifts on reels 0 and 1 of five and
                // the default times, slides start at 0 and 0.3 s, and the 0.3 s still left after
                // the second gap ends the step at 0.9 s, together with the second slide.
                remaining = _shiftingTime;
                // No reel follows the last one, so its whole slide is left to the final wait.
                gap = i == View.Reels.Count - 1 ? 0 : _shiftingBetweenTime;
                Slide(View.Reels[i], shift);
                SoundManager.instance.playMachineSound(string.Format("{0}{1}", _shiftSoundPrefix, ++soundNumber));
            }
            remaining -= gap;
            yield return Wait.Seconds(gap);
        }
        yield return Wait.Seconds(remaining);
    }

    /// <summary>
    /// Puts the final symbols in their rows, whether the slides ran out or a slam cut them short. The slides are cancelled
    /// first: left running, they would carry the placed symbols off their rows.
    /// </summary>
    public override void OnSkippedOrCompleted()
    {
        slides.ForEach(id => Tween.Cancel(id));
        slides.Clear();
        shownEffects.ForEach(effect => effect.Hide());
        shownEffects.Clear();
        if (Machine.Spin?.Result.CurrentDisplayMechanic is ShiftingSymbolsDisplayMechanic mechanic)
        {
            var post = mechanic.PostShiftPositions;
            var shifted = View.Reels.Where(reel => FirstShift(mechanic.ShiftSymResults, reel.ReelIndex) is not null);
            // SetPosition is given a place half a window before the stop position: with a
            // VisibleSymbolHeight of 4, position 0 becomes -2, hence the wrap. A reel without an
            // entry in the list is left alone.
            foreach (var reel in shifted.Where(reel => reel.ReelIndex < post.Count))
                reel.SetPosition(reel.WrapIndexSafely(post[reel.ReelIndex] - reel.VisibleSymbolHeight / 2));
        }
        (featureResults, currentFeatureDisplayMech) = ([], null);
    }

    static ShiftingSymbolsResult? FirstShift(List<ShiftingSymbolsResult> shifts, int reel) =>
        shifts.FirstOrDefault(shift => shift.ReelIndex == reel);

    void Slide(SlotReel reel, ShiftingSymbolsResult shift)
    {
        var views = reel.SymbolViews;
        // A lone symbol has no neighbour to measure from, so the reel's symbol height stands in.
        var spacing = views.Count > 1 ? Math.Abs(views[0].Node.Y - views[1].Node.Y) : reel.SymbolHeight;
        // Down is towards smaller Y: two rows down at a spacing of 100 is a move of -200.
        var distance = spacing * shift.ShiftCount * (shift.DirectionIsDown ? -1 : 1);
        foreach (var view in views)
            slides.Add(Tween.MoveY(view, view.Node.Y + distance, _shiftingTime).Ease(Easing.InOutBack).Id);
        if (_shiftEffect is null)
            return;
        var effect = Animations.InstantiateAnimation(_shiftEffect, reel, ShiftEffectName + reel.ReelIndex);
        effect.Show();
        shownEffects.Add(effect);
    }
}
