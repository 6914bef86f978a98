namespace Pendrake.Game.Features.MiniGames;

/// <summary>The pick game: each tap reveals the next of the engine's picks, until the losing one ends the game.</summary>
public sealed partial class PickerMiniGame : MiniGame
{
    /// <summary>Prizes above this many bets show the big view and sound the big win.</summary>
    const ulong LargestSmallPrize = 9;

    const float CountUpSeconds = 0.3f;
    const float EndSeconds = 2;
    const string MultiplierPattern = "{0:n0}";

    Func<PickerMiniGameItem> _itemTemplate = null!;
    List<PickerMiniGameItem> _pickerItems = [];
    List<Node> _pickerItemRows = [];
    Label _rewardText = null!;
    Label _multiplierText = null!;
    bool _showUnpickedResults = true;
    string _winSound = "win";
    string _bigWinSound = "bigwin";
    string _loseSound = "lose";

    List<MiniGameItemContext> _itemContexts = [];
    List<PickerMiniGameItem> _currentMiniGameItems = [];
    int _currentTotalPicks;
    ulong _currentWinnings;
    Routine? _countUp;
    bool _countingUp;

    public IReadOnlyList<PickerMiniGameItem> items => _pickerItems;

    /// <summary>The multiplier shown: the sum of the prizes picked so far, in bets.</summary>
    public ulong currentWinnings => _currentWinnings;

    public override void init(MiniGameOperation operation, List<MiniGameItemContext>? items, Action onComplete)
    {
        _miniGameOperation = operation;
        _itemContexts = items ?? [];
        LayOut();
        resetMiniGame();
        onComplete();
    }

    public override void resetMiniGame()
    {
        _currentTotalPicks = 0;
        _currentWinnings = 0;
        _rewardText.Text = SlotGame.instance.CurrentBet.ToString("n0");
        _multiplierText.Text = "0";
        base.resetMiniGame();
    }

    public override void startMiniGame()
    {
        foreach (var item in _currentMiniGameItems)
            item.interactable = true;
        base.startMiniGame();
    }

    public void onItemPicked(PickerMiniGameItem item)
    {
        if (!item.interactable || miniGameComplete || _currentTotalPicks >= _itemContexts.Count)
            return;
        item.interactable = false;
        _currentMiniGameItems.Remove(item);
        // Counted first, so that the reveal at the end starts with the entry after this one.
        var entry = _itemContexts[_currentTotalPicks++];
        if (entry.winner)
        {
            var big = entry.itemAmount > LargestSmallPrize;
            var before = _currentWinnings;
            _currentWinnings += entry.itemAmount;
            item.showPick(entry, big);
            SoundManager.instance.playMachineSound(big ? _bigWinSound : _winSound);
            CountMultiplier(before, _currentWinnings);
        }
        else
        {
            endMiniGame();
            item.showPick(entry, big: false);
            SoundManager.instance.playMachineSound(_loseSound);
        }
    }

    /// <summary>Picks one of the items left, as if it were tapped.</summary>
    public void pickRandomItem()
    {
        if (_currentMiniGameItems.Count > 0)
            onItemPicked(_currentMiniGameItems[Rng.Range(0, _currentMiniGameItems.Count)]);
    }

    public override void endMiniGame()
    {
        miniGameComplete = true;
        if (_showUnpickedResults)
        {
            var left = _currentMiniGameItems.ToList();
            Utils.shuffleList(left);
            foreach (var (j, item) in left.Index())
            {
                if (_itemContexts.ElementAtOrDefault(_currentTotalPicks + j) is { } entry)
                    item.showResult(entry, entry.itemAmount > LargestSmallPrize);
            }
        }
        Tween.After(this, EndSeconds, base.endMiniGame);
    }

    /// <summary>One item for each entry: the ones already there first, then new ones dealt across the rows.</summary>
    void LayOut()
    {
        for (var k = 0; k < _itemContexts.Count; k++)
        {
            if (k >= _pickerItems.Count)
                _pickerItems.Insert(k, Template.Build(_itemTemplate, _pickerItemRows[k % _pickerItemRows.Count]));
            _pickerItems[k].attachTo(this);
            _pickerItems[k].resetItem();
        }
        for (var k = _pickerItems.Count - 1; k >= _itemContexts.Count; k--)
        {
            _pickerItems[k].Node.Active = false;
            _pickerItems.RemoveAt(k);
        }
        _currentMiniGameItems = [.. _pickerItems];
    }

    void CountMultiplier(ulong from, ulong to)
    {
        if (_countingUp)
            StopRoutine(_countUp);
        _countingUp = true;
        _countUp = StartRoutine(Utils.countUpTextLong(_multiplierText, from, to, CountUpSeconds, MultiplierPattern,
            onComplete: () => _countingUp = false));
    }
}
