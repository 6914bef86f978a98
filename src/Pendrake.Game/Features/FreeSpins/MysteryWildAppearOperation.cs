/*
 * Plays the reveal of the wilds that the engine's MysteryWildFeature lists in WildReplacements.
 * Init finds the feature and gives the small reels a strip made from its weight list; Process then
 * takes the replacements one at a time, with an effect or a small reel's roll before the symbol is
 * written. OnSkippedOrCompleted brings the reels to the same end state from any point of that
 * sequence, so a skip loses no wild. Effects are kept per cell and shown again in later runs.
 */
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Shows the engine's draw of a wild for each mystery symbol of a win, cell by cell, then leaves the wild in the reel.</summary>
/// <remarks>A reel with a small reel (<see cref="MysteryWildReels"/>) rolls it; otherwise the cell shows the effect, if any.</remarks>
public sealed class MysteryWildAppearOperation : MachineOperation
{
    /// <summary>The small reels are numbered after the machine's own.</summary>
    const int SmallReelIndexOffset = 3;
    const int OneSymbol = 1;
    const float SmallReelSpeed = 120;
    const float SmallReelLead = 0.25f;
    const float SmallReelLinger = 0.05f;
    const float AfterReveals = 0.7f;

    [Tunable] EffectTemplate? _mysteryWildAnimation;
    [Tunable] string? _wildRollingSound;
    [Tunable] string? _wildResultSound;
    [Tunable] float _animationTime;

    /// <summary>
    /// Indexed by machine reel, with null where a reel has no small one; empty when the view holds
    /// no MysteryWildReels.
    /// </summary>
    IReadOnlyList<SlotReel?> _mysteryWildReels = [];
    readonly List<MachineAnimationObject> _mysteryWildAnimationRef = [];
    /// <summary>
    /// Runs parallel to the effect list: the point at index n is the cell of the effect at index n,
    /// so both must grow together.
    /// </summary>
    readonly List<Point> _mysteryWildAnimationRefPoints = [];
    MysteryWildFeature? mystWild;

    public override void Init(MachineView view)
    {
        base.Init(view);
        _mysteryWildReels = view.Node.GetAllBelow<MysteryWildReels>().FirstOrDefault()?.Reels ?? [];
        if ((mystWild = Machine.Config.FindFeature<MysteryWildFeature>()) is not { } feature)
            return;
        // Keeps the order of the weight list, one stop per entry, because Roll uses an entry's
        // index in that list as the stop to land on.
        List<WeightedSymbol> strip = [.. feature.MysteryWildWeightList.Select(entry => new WeightedSymbol { Symbol = new Symbol { Name = entry.Name } })];
        foreach (var (i, reel) in _mysteryWildReels.Index())
        {
            if (reel is null)
                continue;
            reel.Init(strip, OneSymbol, i + SmallReelIndexOffset, Machine.Config);
            // Rests on the last stop until the first roll: 3 for a strip of four.
            reel.SetPosition(strip.Count - 1);
        }
    }

    public override IEnumerator Process()
    {
        // Covers both a machine without the feature and a spin without replacements; it gives up
        // one frame and skips the closing wait.
        if (mystWild is not { WildReplacements.Count: > 0 } feature)
        {
            yield return null;
            yield break;
        }
        foreach (var wild in feature.WildReplacements)
        {
            var (x, y) = (wild.x, wild.y);
            // The effect takes precedence: a small reel rolls only when no effect template is set,
            // and with neither the wild appears at once.
            if (_mysteryWildAnimation is not null)
            {
                var effect = EffectAt(x, y);
                yield return Wait.Seconds(_animationTime);
                effect.Hide();
            }
            else if (_mysteryWildReels.ElementAtOrDefault(x) is { } small)
            {
                yield return Wait.Seconds(SmallReelLead);
                yield return Roll(small, wild.Symbol.Name, feature);
            }
            Reveal(wild);
        }
        yield return Wait.Seconds(AfterReveals);
        yield return null;
    }

    /// <summary>Whether it ends or is slammed, every wild stands in its reel and no reveal is left showing.</summary>
    public override void OnSkippedOrCompleted()
    {
        foreach (var effect in _mysteryWildAnimationRef)
            Animations.HideAnimation(effect);
        // The parent is the window that Roll switches on; a skip in the middle of a roll would
        // otherwise leave it over the reel.
        foreach (var reel in _mysteryWildReels.OfType<SlotReel>())
            reel.Node.Parent!.Active = false;
        // Wilds already revealed are written a second time, which puts the same symbol in the same
        // cell; those not yet reached get theirs here.
        foreach (var wild in mystWild?.WildReplacements ?? [])
            Write(wild);
    }

    MachineAnimationObject EffectAt(int x, int y)
    {
        // A cell that had an effect before shows that one again, so the lists hold at most one
        // effect for a cell.
        var place = _mysteryWildAnimationRefPoints.IndexOf(new Point(x, y));
        if (place >= 0)
        {
            _mysteryWildAnimationRef[place].Show();
            return _mysteryWildAnimationRef[place];
        }
        // Hung from the symbol's parent node rather than from the symbol itself, which is about to
        // be replaced.
        var parent = View.Reels[x].GetSymbolAtIndex(y)!.Node.Parent;
        var effect = Animations.InstantiateAnimation(_mysteryWildAnimation!, parent, _mysteryWildAnimation!.Name + x);
        _mysteryWildAnimationRef.Add(effect);
        _mysteryWildAnimationRefPoints.Add(new Point(x, y));
        effect.Show();
        SoundManager.instance.playMachineSound(_wildRollingSound);
        return effect;
    }

    IEnumerator Roll(SlotReel small, string wild, MysteryWildFeature feature)
    {
        var window = small.Node.Parent!;
        window.Active = true;
        small.Spin(SmallReelSpeed);
        SoundManager.instance.playMachineSound(_wildRollingSound);
        yield return Wait.Seconds(_animationTime);
        // Gives the first entry of that name: in a list A, B, C the wild B lands on stop 1.
        // Without a match it is -1, and the window closes after the linger without a landing.
        var landing = feature.MysteryWildWeightList.FindIndex(entry => entry.Name == wild);
        if (landing >= 0)
        {
            small.StopAt(landing);
            // A reel takes a turn of its ring to land, so the window waits for the drawn wild to stand still in it.
            while (small.IsSpinning)
                yield return null;
        }
        yield return Wait.Seconds(SmallReelLinger);
        window.Active = false;
    }

    void Reveal(SymbolWithPosition wild)
    {
        SoundManager.instance.playMachineSound(_wildResultSound);
        Write(wild);
    }

    void Write(SymbolWithPosition wild) => View.Reels[wild.x].SetSymbolAtIndex(wild.y, new WeightedSymbol { Symbol = wild.Symbol });
}
