/*
 * Keeps a table of prize amounts in step with the bet and marks the prizes already drawn. The
 * first frame records the original font size and colours, finds the draw feature and fills in the
 * amounts. After that a bet change recalculates them and restores the colours, and a new game
 * restores the colours only. grayJackpotNumber and TriggerVFX act on a single amount by its item
 * index.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Draw;

/// <summary>The table beside the reels of every prize of the draw at the current bet, with those drawn in this series greyed.</summary>
public sealed partial class JackpotItemView : MachineFixture
{
    static readonly Color Drawn = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Seconds for the texts to take their fitted size before the others follow the first.</summary>
    const float FitSeconds = 0.06f;

    [Tunable] float delayTime = 0.1f;
    /// <summary>
    /// Length of the whole pulse: JackpotPulse spends 0.3 of it growing and 0.7 shrinking back.
    /// </summary>
    [Tunable] float growTime = 1;
    [Tunable] float growSize = 1.5f;

    SlotMachine machine = null!;
    /// <summary>
    /// The delay before the latest pulse, not the pulse itself.
    /// </summary>
    int tweenId;
    bool subscribedToEvents;
    float baseJpDisplayFontSize;

    public IndexedTextTable jackpotTexts { get; } = [];
    /// <summary>The machine's configuration, which the machine loads on its first frame, before this view's.</summary>
    public SlotsConfig slotsConfig => machine.Config;
    public DrawBonusFeature? _feature { get; private set; }
    /// <summary>
    /// Matched to the texts by position, not by key.
    /// </summary>
    public List<Color> jackpotColors { get; } = [];

    protected override void OnFirstFrame()
    {
        // Taken before the first update, which replaces the font sizes with fitted ones.
        baseJpDisplayFontSize = jackpotTexts.Count > 0 ? jackpotTexts.GetAt(0).Value.FontSize : 0;
        _feature = slotsConfig.FindFeature<DrawBonusFeature>();
        SubscribeToEvents(true);
        recordStartColors();
        UpdateJackpotNumbers(SlotGame.instance.CurrentBet);
    }

    protected override void OnDestroyed() => SubscribeToEvents(false);

    public void SubscribeToEvents(bool subscribe)
    {
        // Makes repeated calls harmless, so no handler is added twice.
        if (subscribe == subscribedToEvents)
            return;
        subscribedToEvents = subscribe;
        var queue = SlotGame.existing?.CurrentMachine?.MachineView?.opManager;
        if (subscribe)
        {
            SlotGame.instance.BetChangedEvent.Subscribe(this, onBetChanged);
            queue?.OperationManagerStartedEvent.Subscribe(this, onNewGameStarted);
        }
        else
        {
            // Uses existing rather than instance, as the game may already be gone when this view
            // is destroyed.
            SlotGame.existing?.BetChangedEvent.Unsubscribe(onBetChanged);
            queue?.OperationManagerStartedEvent.Unsubscribe(onNewGameStarted);
        }
    }

    public void recordStartColors() => jackpotColors.AddRange(jackpotTexts.Values.Select(text => text.Color));

    public void UpdateJackpotNumbers(ulong bet)
    {
        if (jackpotTexts.Count == 0)
            return;
        var first = jackpotTexts.GetAt(0).Value;
        // Back to the full size first, so that fitting starts afresh; otherwise a size shrunk for
        // a high bet would stay after the bet drops.
        first.FontSize = baseJpDisplayFontSize;
        var items = _feature?.DrawBonusConfigs.FirstOrDefault()?.DrawItems ?? [];
        foreach (var (index, text) in jackpotTexts)
        {
            // A bet of 500 on an item with a CreditAward of 20 reads 10,000. A text with no
            // matching item keeps what it shows.
            if (index >= 0 && index < items.Count)
                text.Text = (bet * items[index].CreditAward).ToString("#,##0");
        }
        // Every value takes the size that fitting chose for the first, so that the table reads as one.
        Utils.setTimeout(FitSeconds, () =>
        {
            foreach (var text in jackpotTexts.Values)
                text.FontSize = first.FittedFontSize;
        });
    }

    public void onBetChanged(ulong bet)
    {
        resetcolors();
        UpdateJackpotNumbers(bet);
    }

    public void onNewGameStarted() => resetcolors();

    /// <summary>
    /// Walks the texts in layout order, the order in which their colours were recorded.
    /// </summary>
    public void resetcolors()
    {
        var k = 0;
        foreach (var text in jackpotTexts.Values)
        {
            if (k < jackpotColors.Count)
                text.Color = jackpotColors[k];
            k++;
        }
    }

    public void grayJackpotNumber(int index)
    {
        if (jackpotTexts.TryGetValue(index, out var text))
            text.Color = Drawn;
    }

    public void TriggerVFX(int index)
    {
        if (!jackpotTexts.TryGetValue(index, out var text))
            return;
        // Drops a pulse that is still waiting, so of two quick calls only the later one plays; a
        // pulse already running is not stopped.
        Tween.Cancel(tweenId);
        tweenId = Tween.After(text, delayTime, () => JackpotPulse.Play(text, growSize, growTime)).Id;
    }
}
