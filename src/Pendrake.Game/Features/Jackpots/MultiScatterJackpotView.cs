/*
 * Writes the jackpot amounts onto the plaques whenever the bet changes, and swells the one just
 * won. The first frame finds the feature in the configuration, subscribes to bet changes and
 * writes the amounts once; until then the feature is null and both the update and the effect
 * return without doing anything. A win is traced from its amount to a row of the table, and from
 * that row to the scatter count that keys both label and glow.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>The fixed jackpots for so many scatters, shown at the current bet, and the swell of the one just won.</summary>
public sealed partial class MultiScatterJackpotView : MachineFixture
{
    const float GlowSeconds = 0.3f;

    [Tunable] float delayTime = 0.1f;
    [Tunable] float growTime = 1;
    [Tunable] float growSize = 1.5f;

    SlotMachine machine = null!;
    int _tweenId;
    readonly Dictionary<int, Image> glows = [];

    public JackpotTextContext _jackpotTextContexts { get; } = [];
    /// <summary>The machine's configuration, which the machine loads on its first frame, before this view's.</summary>
    public SlotsConfig _slotsConfig => machine.Config;
    public MultiScatterJackpotFeature? feature { get; private set; }

    protected override void OnFirstFrame()
    {
        feature = _slotsConfig.FindFeature<MultiScatterJackpotFeature>();
        SlotGame.instance.BetChangedEvent.Subscribe(this, UpdateJackpotNumbers);
        // Fills the labels for the bet already in force, without waiting for a change.
        UpdateJackpotNumbers(SlotGame.instance.CurrentBet);
    }

    public void UpdateJackpotNumbers(ulong bet)
    {
        if (feature?.MultiScatterJackpotConfig is not { } table)
            return;
        foreach (var (count, display) in _jackpotTextContexts)
        {
            for (var i = 0; i < table.MatchCounts.Count; i++)
            {
                // With scaling on, the table holds amounts per unit of bet: 20 at a bet of 500
                // shows "10,000". A bet of 0, or a table without scaling, shows the plain 20.
                if (table.MatchCounts[i] == count)
                    display._text.Text = (bet != 0 && table.EnableScale ? table.Jackpots[i] * bet : table.Jackpots[i]).ToString("#,##0");
            }
        }
    }

    public void TriggerVFX()
    {
        if (feature is not { MultiScatterJackpotResult.JackpotWinAmount: > 0 and var amount, MultiScatterJackpotConfig: { } table })
            return;
        // The amount is matched as the table holds it, before any scaling by the bet.
        var k = table.Jackpots.IndexOf(amount);
        if (k < 0 || !_jackpotTextContexts.TryGetValue(table.MatchCounts[k], out var display))
            return;
        // Longer texts swell less. "10,000" has 6 characters, comma included; against a limit of 8
        // that is 0.75, so the target lies three quarters of the way from 1.5 to 1.3, at 1.35. The
        // cast keeps the division from truncating to 0.
        var fraction = Maths.Clamp01((float)display._text.Text.Length / display._charactersAtMaxAnimationScale);
        var target = Maths.Lerp(growSize, display._maxAnimationScale, fraction);
        // A second trigger within the delay replaces the waiting swell instead of adding another.
        Tween.Cancel(_tweenId);
        _tweenId = Tween.After(display._text, delayTime, () =>
        {
            JackpotPulse.Play(display._text, target, growTime);
            Glow(table.MatchCounts[k]);
        }).Id;
    }

    /// <summary>Lights the plaque of the amount won for as long as it swells.</summary>
    void Glow(int count)
    {
        if (!glows.TryGetValue(count, out var glow))
            return;
        glow.Node.Active = true;
        glow.Alpha = 0;
        // Fades in over 0.3 seconds and out over growTime plus 0.3, so 1.6 seconds in all by
        // default, and only then switches the node off.
        Tween.Alpha(glow, 1, GlowSeconds).OnComplete(() =>
            Tween.Alpha(glow, 0, growTime + GlowSeconds).OnComplete(() => glow.Node.Active = false));
    }
}
