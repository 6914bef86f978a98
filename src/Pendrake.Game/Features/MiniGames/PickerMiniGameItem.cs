namespace Pendrake.Game.Features.MiniGames;

/// <summary>One item of a pick game: hidden until it is tapped, then showing the pick's prize, or the loss, or a revealed result.</summary>
public sealed partial class PickerMiniGameItem : Component
{
    const string IdleTrigger = "start";

    Node _unpickedView = null!;
    Node _correctPickView = null!;
    Node _bigCorrectPickView = null!;
    Node _incorrectPickView = null!;
    Node _resultCorrectView = null!;
    Node _resultBigCorrectView = null!;
    Node _resultIncorrectView = null!;
    Label _winningsText = null!;
    Image? _randomizedSprite;
    List<Sprite> _alternateSprites = [];
    ClipPlayer? _idleAnimation;
    float _idleStartMin = 3;
    float _idleStartMax = 20;
    Node? _randomizedRotation;
    float _rotationMin = -10;
    float _rotationMax = 10;
    CanvasGroup _winningsFade = null!;
    PickerMiniGame? _miniGame;
    int _idleTimer;

    public bool interactable { get; set; }

    /// <summary>What it shows now, for the tests and the telemetry of a screen: the name of the view that is on.</summary>
    public string shownView =>
        new[] { _unpickedView, _correctPickView, _bigCorrectPickView, _incorrectPickView, _resultCorrectView,
            _resultBigCorrectView, _resultIncorrectView }.FirstOrDefault(view => view.Active)?.Name ?? "";

    public string winningsText => _winningsText.Node.Active ? _winningsText.Text : "";

    /// <summary>How strongly the prize text stands out: fully for a pick, less for a revealed result.</summary>
    public float winningsAlpha => _winningsFade.Alpha;

    public void attachTo(PickerMiniGame game) => _miniGame = game;

    public void onClick() => _miniGame?.onItemPicked(this);

    /// <summary>Back to unpicked and not interactable, with its look drawn again.</summary>
    public void resetItem()
    {
        foreach (var view in ResultViews)
            view.Active = false;
        _winningsText.Node.Active = false;
        _unpickedView.Active = true;
        interactable = false;
        if (_randomizedSprite is { } sprite && _alternateSprites.Count > 0)
            sprite.Sprite = _alternateSprites[Rng.Range(0, _alternateSprites.Count)];
        if (_idleAnimation is { } idle)
        {
            Tween.Cancel(_idleTimer);
            _idleTimer = Tween.After(this, Rng.Range(_idleStartMin, _idleStartMax), () => idle.Play(IdleTrigger)).Id;
        }
        _randomizedRotation?.Rotation = Rng.Range(_rotationMin, _rotationMax);
    }

    /// <summary>The player's own pick.</summary>
    public void showPick(MiniGameItemContext entry, bool big) =>
        Show(entry.winner ? big ? _bigCorrectPickView : _correctPickView : _incorrectPickView, entry, alpha: 1);

    /// <summary>What an item that was not picked would have given.</summary>
    public void showResult(MiniGameItemContext entry, bool big) =>
        Show(entry.winner ? big ? _resultBigCorrectView : _resultCorrectView : _resultIncorrectView, entry, ResultAlpha);

    IEnumerable<Node> ResultViews =>
        [_correctPickView, _bigCorrectPickView, _incorrectPickView, _resultCorrectView, _resultBigCorrectView, _resultIncorrectView];

    void Show(Node view, MiniGameItemContext entry, float alpha)
    {
        // The text of a revealed result stands back with its picture, so that what was won reads apart from what was not.
        _winningsFade.Alpha = alpha;
        Tween.Cancel(_idleTimer);
        _unpickedView.Active = false;
        view.Active = true;
        _winningsText.Node.Active = entry.winner;
        if (entry.winner)
            _winningsText.Text = string.Format("{0}x", entry.itemAmount);
        _winningsText.Node.BringToFront();
        Utils.bounce(view);
    }
}
