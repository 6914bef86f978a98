/*
 * Runs the money-bags game as a series of turns over offers that the engine's feature supplies.
 * startMiniGame loads the bag values and tries, fades the board in and schedules StartTurn, which
 * picks bags that add up to the current prize and starts the Highlight routine. When the flashing
 * ends, the buttons open: trying again fetches the next offer and starts another turn, while
 * taking accepts the offer and ends the game through the operation. miniGameComplete guards the
 * buttons and StartTurn, so nothing restarts after the end.
 */
using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>
/// The money bags: each offer is shown as two or three of the bags on screen, and the player takes it or tries again while
/// tries remain.
/// </summary>
public sealed partial class MoneyBagsMiniGame : MiniGame
{
    const string IntroState = "intro";
    const string Music = "Music_Bonus";
    const string TickSound = "CreditRollSingle";
    const string OfferSound = "RewardAppear";
    const string ClickSound = "click";
    const string TakenSound = "RewardSummaryDialog";
    const string AmountPattern = "{0:n0}";
    const float FirstTickSeconds = 0.1f;
    const float TickStepSeconds = 0.1f;

    static readonly Color Greyed = new(0.45f, 0.45f, 0.45f, 1);

    CanvasGroup _canvasGroup = null!;
    List<Label> BagAmountTexts = [];
    List<Image> BagImages = [];
    Button TakeButton = null!;
    Button RejectButton = null!;
    Label TotalOfferText = null!;
    Label NumPicksText = null!;
    int HighlightTickCount = 12;
    int MaxHighlightHighlightsPerTick = 2;
    ClipPlayer? _introAnimation;
    float _startTime = 1;
    float _endTime = 1;

    MoneyBagsFeature _feature = null!;
    MachineView _machineView = null!;
    /// <summary>
    /// Tries still left, not counting the offer on the table; the first offer costs none.
    /// </summary>
    int _numPicks;
    /// <summary>
    /// Bag values in bets, flattened row by row so that index i matches BagImages[i] and
    /// BagAmountTexts[i].
    /// </summary>
    List<double> _moneyBagChoices = [];
    readonly List<List<int>> _possibleSolutions = [];
    /// <summary>
    /// The bags lit on each tick, one list per tick; the lists are made at the start and refilled
    /// every turn.
    /// </summary>
    List<List<int>> _highlightIndexes = [];
    List<int> _currentSolutionIndexes = [];
    /// <summary>
    /// The running Highlight, kept so that a new turn or the end of the game can stop it.
    /// </summary>
    Routine? _turn;

    public int numPicks => _numPicks;

    /// <summary>An offer stands on the table and can be taken.</summary>
    public bool offerStands => TakeButton.Interactable && !miniGameComplete;

    /// <summary>The bags that make up the offer on the table.</summary>
    public IReadOnlyList<int> currentSolution => _currentSolutionIndexes;

    public IReadOnlyList<IReadOnlyList<int>> possibleSolutions => _possibleSolutions;

    public override void resetMiniGame()
    {
        base.resetMiniGame();
        // endMiniGame fades the board to 0, so a reset has to make it opaque again.
        _canvasGroup.Alpha = 1;
        _introAnimation?.Enabled = true;
        // Nothing can be taken before the first offer stands on the table.
        SetButtons(enabled: false);
    }

    public override void startMiniGame()
    {
        base.startMiniGame();
        var machine = SlotGame.instance.CurrentMachine!;
        _feature = machine.Config.FindFeature<MoneyBagsFeature>()!;
        _machineView = machine.MachineView;
        var config = _feature.MoneyBagsConfig!;
        _numPicks = config.NumPicks;
        _moneyBagChoices = [.. config.BagValues.SelectMany(values => values)];
        _possibleSolutions.Clear();
        _highlightIndexes = [.. Enumerable.Range(0, HighlightTickCount).Select(_ => new List<int>())];
        // Without a spin the bet counts as 0, and the bags and the offer show 0.
        var bet = machine.Spin?.BetAmount ?? 0;
        // A label beyond the last value gets the default 0 instead of an exception.
        foreach (var (i, text) in BagAmountTexts.Index())
            text.Text = string.Format(AmountPattern, _moneyBagChoices.ElementAtOrDefault(i) * bet);
        NumPicksText.Text = _numPicks.ToString();
        SoundManager.instance.playMusic(Music);
        if (_introAnimation is { } intro)
            intro.Play(IntroState);
        else
        {
            _canvasGroup.Alpha = 0;
            Tween.Alpha(_canvasGroup, 1, _startTime);
        }
        // The first turn waits for the fade-in. It uses the feature's CurrentResult as it stands;
        // only later turns fetch a new offer.
        Tween.After(this, _startTime, StartTurn);
    }

    public void TakeOfferButtonPressed()
    {
        if (miniGameComplete)
            return;
        SoundManager.instance.playMachineSound(ClickSound);
        SoundManager.instance.stopBackgroundMusic(hard: true);
        SoundManager.instance.playMachineSound(TakenSound);
        // Accept before ending: endMiniGame makes the operation sum the feature's results at once.
        _feature.AcceptOffer();
        SetButtons(enabled: false);
        endMiniGame();
    }

    public void TryAgainButtonPressed()
    {
        if (miniGameComplete || _numPicks <= 0)
            return;
        SoundManager.instance.playMachineSound(ClickSound);
        // Counted down before the turn starts, since SetButtons reads it when the new offer is
        // shown. With one try left, this press brings it to 0, and the next offer can only be
        // taken.
        _numPicks -= 1;
        NumPicksText.Text = _numPicks.ToString();
        // Must be replaced before StartTurn, which looks for bags that match its prize.
        _feature.CurrentResult = _feature.GetNextOffer();
        StartTurn();
    }

    public override void endMiniGame()
    {
        _introAnimation?.Enabled = false;
        // Set before the operation is told, so that a late press or a pending StartTurn returns
        // early.
        miniGameComplete = true;
        // A routine left running would open the buttons again when its ticks were over.
        StopRoutine(_turn);
        base.endMiniGame();
        // Only the board fades; the operation puts the rewards on the popup's main panel, outside
        // this canvas group.
        Tween.Alpha(_canvasGroup, 0, _endTime).Ease(Easing.OutExpo);
    }

    /// <summary>Every way in which two or three bags make up the prize, as the start index s reaches each bag but the last.</summary>
    /// <remarks>A third bag is looked for from s + 2 on, before the second as well as after it, so some triples come twice.</remarks>
    public static List<List<int>> FindSolutions(IReadOnlyList<double> bags, double prize)
    {
        // Bags 1, 2, 3, 4 with prize 7 give [0, 1, 3] and [2, 3]. With prize 8 they give [0, 2, 3]
        // and [0, 3, 2], the same triple in two orders.
        List<List<int>> found = [];
        // Stops one short of the last bag, which would have no partner; fewer than two bags give
        // an empty list.
        for (var s = 0; s <= bags.Count - 2; s++)
        {
            // This skip and the one for pairs below rely on bag values not being negative: a sum
            // past the prize cannot come back down.
            if (bags[s] > prize)
                continue;
            for (var i = s + 1; i < bags.Count; i++)
            {
                if (Utils.AboutEqual(bags[s] + bags[i], prize))
                {
                    found.Add([s, i]);
                    // A pair that already makes the prize is not extended by a third bag.
                    continue;
                }
                if (bags[s] + bags[i] >= prize)
                    continue;
                for (var j = s + 2; j < bags.Count; j++)
                {
                    // j can land on i because it starts at s + 2 whatever i is, and a bag must not
                    // be counted twice.
                    if (j != i && Utils.AboutEqual(bags[s] + bags[i] + bags[j], prize))
                        found.Add([s, i, j]);
                }
            }
        }
        return found;
    }

    void StartTurn()
    {
        if (miniGameComplete)
            return;
        TotalOfferText.Text = "0";
        foreach (var tick in _highlightIndexes)
        {
            tick.Clear();
            // Drawn independently, so a tick may name the same bag twice and light fewer bags than
            // the maximum.
            for (var k = 0; k < MaxHighlightHighlightsPerTick; k++)
                tick.Add(Rng.Range(0, BagImages.Count));
        }
        _possibleSolutions.Clear();
        _possibleSolutions.AddRange(FindSolutions(_moneyBagChoices, _feature.CurrentResult!.Prize));
        // One solution is drawn at random, and a triple listed twice is twice as likely. If none
        // fits, the list is empty: all bags end greyed while the offer still shows its amount.
        _currentSolutionIndexes = _possibleSolutions.Count > 0 ? _possibleSolutions[Rng.Range(0, _possibleSolutions.Count)] : [];
        StopRoutine(_turn);
        _turn = StartRoutine(Highlight());
    }

    /// <summary>The bags flash, slower and slower, and settle on the ones that make up the offer.</summary>
    IEnumerator Highlight()
    {
        SetButtons(enabled: false);
        // Keeps the divisor below at 1 or more when the setting is 0.
        var perTick = Math.Max(1, MaxHighlightHighlightsPerTick);
        for (var t = 0; t < _highlightIndexes.Count; t++)
        {
            Light(_highlightIndexes[t]);
            SoundManager.instance.playMachineSound(TickSound);
            // Integer division makes the waits grow in steps. With 2 per tick, t = 0 waits 0.1 s,
            // t = 1 gives 0, t = 2 and 3 wait 0.1 s, t = 4 and 5 wait 0.2 s, and t = 11 waits 0.5
            // s.
            yield return Wait.Seconds(t == 0 ? FirstTickSeconds : t / perTick * TickStepSeconds);
        }
        SoundManager.instance.playMachineSound(OfferSound);
        // The prize is in bets, so a prize of 5 at a bet of 200 shows 1,000.
        TotalOfferText.Text = string.Format(AmountPattern, _feature.CurrentResult!.Prize * (_machineView.MachineController.Spin?.BetAmount ?? 0));
        Light(_currentSolutionIndexes);
        SetButtons(enabled: true);
    }

    void Light(IReadOnlyList<int> lit)
    {
        foreach (var (i, bag) in BagImages.Index())
            bag.Color = lit.Contains(i) ? Color.White : Greyed;
    }

    void SetButtons(bool enabled)
    {
        Set(TakeButton, enabled);
        // Trying again also needs a try left, so the last offer leaves only the take button
        // active.
        Set(RejectButton, enabled && _numPicks > 0);

        static void Set(Button button, bool on)
        {
            button.Interactable = on;
            button.Face?.Color = on ? Color.White : Greyed;
        }
    }
}
