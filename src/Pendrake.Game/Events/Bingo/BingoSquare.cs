namespace Pendrake.Game.Events.Bingo;

/// <summary>One square of a card: its number, its daub, and its part in the celebration of a won line or pattern.</summary>
public sealed class BingoSquare : Component
{
    /// <summary>A daubed square stays sunk to this scale.</summary>
    public const float DaubedScale = 0.85f;

    const float DaubBounceSeconds = 0.5f;
    const float ShrinkSeconds = 0.5f;
    const float GrowSeconds = 1;

    /// <summary>A line's celebration is over a moment after its growth ends.</summary>
    const float BingoAnimatingSeconds = ShrinkSeconds + GrowSeconds + 0.01f;

    const float PatternRetrySeconds = 0.1f;
    const float PatternBlinkSeconds = 0.1f;

    /// <summary>What a pattern's square holds between its growth and its return, so that the whole shows about 3 s.</summary>
    const float PatternHoldSeconds = 1.3f;

    // The template's parts; the layout sets them.
    internal BingoBoard _bingoBoard = null!;
    internal Label numberText = null!;
    internal Image squareImage = null!;
    internal Node _content = null!;
    internal BingoSquareBase? _specialObject;
    internal bool _isCenterSquare;

    public int _number;
    public bool _daubbed;
    public bool _freeDaubbed;
    public bool _winner;

    /// <summary>A square that pays an event's currency when daubed; no square of this game does yet.</summary>
    public EventContext? _eventContext;
    public int _eventCurrencyIndex;
    public long _eventCurrencyAmount;

    BingoSquareDaub? _daub;
    int _daubBounce;
    bool _animating;
    bool _bingoAnimating;
    bool _subscribedToEvents;

    public bool isCenterSquare => _isCenterSquare;
    public bool animating => _animating;
    public bool bingoAnimating => _bingoAnimating;
    public BingoSquareDaub? daub => _daub;

    protected override void OnCreated() => subscribe();

    protected override void OnDestroyed() => unsubscribe();

    /// <summary>Clears the square for a new card, then shows the number; a 0 leaves the number it had.</summary>
    public void Init(int number)
    {
        Reset();
        if (number == 0)
            return;
        _number = number;
        numberText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _specialObject?.Init(number);
    }

    /// <summary>Clears the daub and the flags; a celebration still playing from the last round stops where it is.</summary>
    public void Reset()
    {
        if (_daubbed && _daub is not null)
            _daub.Node.Destroy();
        _daub = null;
        Tween.CancelAll(this);
        (_animating, _bingoAnimating) = (false, false);
        Node.UniformScale = 1;
        squareImage.Node.Active = false;
        (_daubbed, _winner, _freeDaubbed) = (false, false, false);
        numberText.Node.Active = true;
    }

    /// <summary>The square's number was called: it comes to the front, sinks with a bounce and takes its daub.</summary>
    public void Select()
    {
        Node.BringToFront();
        Tween.Cancel(_daubBounce);
        Node.UniformScale = 1;
        _daubBounce = Tween.Scale(this, DaubedScale, DaubBounceSeconds).Ease(Easing.OutElastic).Id;
        animateDaub();
    }

    public void animateDaub()
    {
        _daubbed = true;
        _daub = makeDaub(_bingoBoard._daubPrefab);
        _daub.AnimateDaub(shownNumber);
    }

    /// <summary>Marks the centre free; any other square, or one already daubed, is left alone.</summary>
    public void animateFreeDaub(float delay)
    {
        if (!_isCenterSquare || _daubbed)
            return;
        (_freeDaubbed, _daubbed) = (true, true);
        _daub = makeDaub(_bingoBoard._freeDaubPrefab);
        _daub.AnimateFreeDaub(shownNumber, delay);
    }

    /// <summary>Part of a won line: the square pops and turns to the card's line face for good.</summary>
    public void animateBingo(float delay, Action? onComplete)
    {
        _bingoAnimating = true;
        _winner = true;
        Tween.Scale(this, 0, ShrinkSeconds).Delay(delay).Ease(Easing.InBack).OnComplete(() =>
        {
            showFace(_bingoBoard._bingoSprite);
            setDaubShown(false);
            numberText.Node.Active = false;
            _specialObject?.Node.Active = false;
            Tween.Scale(this, 1, GrowSeconds).Ease(Easing.OutElastic).OnComplete(onComplete);
        });
        Utils.setTimeout(this, delay + BingoAnimatingSeconds, () => _bingoAnimating = false);
    }

    /// <summary>
    /// Part of a won pattern: the square pops to the card's pattern face, holds it, and turns back to what it showed. It waits
    /// for its own line's celebration to end, and a second call while it plays does nothing.
    /// </summary>
    public void animatePatternBingo(float delay, Action? onComplete)
    {
        if (_animating)
            return;
        if (_bingoAnimating)
        {
            Utils.setTimeout(this, PatternRetrySeconds, () => animatePatternBingo(delay, onComplete));
            return;
        }
        _animating = true;
        var (sprite, faceShown) = (squareImage.Sprite, squareImage.Node.Active);
        var daubShown = _daub?.Node.Active == true;
        var specialShown = _specialObject?.Node.Active == true;
        Tween.Scale(this, 0, ShrinkSeconds).Delay(delay).Ease(Easing.InBack).OnComplete(() =>
        {
            showFace(_bingoBoard._patternSprite);
            if (daubShown)
                setDaubShown(false);
            if (specialShown)
                _specialObject!.Node.Active = false;
            Tween.Scale(this, 1, GrowSeconds).Ease(Easing.OutElastic).OnComplete(() =>
                Tween.Scale(this, 0, PatternBlinkSeconds).Delay(PatternHoldSeconds).Ease(Easing.InSine).OnComplete(() =>
                {
                    squareImage.Sprite = sprite;
                    squareImage.Node.Active = faceShown;
                    _animating = false;
                    if (daubShown)
                        setDaubShown(true);
                    Tween.Scale(this, 1, PatternBlinkSeconds).Ease(Easing.OutSine).OnComplete(onComplete);
                }));
        });
    }

    /// <summary>The number that the daub covers: the special object's, when the square has one.</summary>
    Node shownNumber => _specialObject?._numberText?.Node ?? numberText.Node;

    BingoSquareDaub makeDaub(Func<Node> prefab)
    {
        var daub = Template.Build(prefab, Node).Get<BingoSquareDaub>()!;
        daub.Init(_bingoBoard);
        return daub;
    }

    void showFace(Sprite? sprite)
    {
        squareImage.Sprite = sprite;
        squareImage.Node.Active = true;
    }

    void setDaubShown(bool shown)
    {
        if (_daub is not null)
            _daub.Node.Active = shown;
    }

    void onNumberSelected(int number)
    {
        if (number == _number && !_daubbed && !_freeDaubbed && !_isCenterSquare)
            Select();
    }

    void subscribe()
    {
        if (_subscribedToEvents)
            return;
        _bingoBoard.NumberSelectedEvent.Subscribe(onNumberSelected);
        _subscribedToEvents = true;
    }

    void unsubscribe()
    {
        if (!_subscribedToEvents)
            return;
        _bingoBoard.NumberSelectedEvent.Unsubscribe(onNumberSelected);
        _subscribedToEvents = false;
    }
}
