namespace Pendrake.Game.Look;

/// <summary>Makes a button give way under the pointer, spring back, and click.</summary>
public sealed class ButtonEffects : Component, IPressHandler, IHoverHandler
{
    const string HitboxName = "Hitbox";

    readonly List<ScaledPart> parts = [];
    Selectable? _button;
    bool _mouseOver;

    public bool ButtonScale { get; set; } = true;

    /// <summary>What shrinks: the button itself unless another is given.</summary>
    public Node? ScaledObject { get; set; }

    /// <summary>The hit area, which grows as the button shrinks so that a press at its edge stays on it.</summary>
    public Node? HitboxObject { get; set; }

    public IReadOnlyList<Node> _scaledObjectsExtra { get; init; } = [];
    public float PushedDownScale { get; set; } = 0.9f;
    public float PushedDownTime { get; set; } = 0.04f;
    public float BounceUpTime { get; set; } = 0.2f;
    public bool ButtonSound { get; set; } = true;
    public LobbySound SoundClip { get; set; } = LobbySound.CLICK;

    bool IsInteractable => _button is { IsInteractable: true };

    /// <summary>Gives the button a hit area of its own, unless it has one.</summary>
    public void CreateHitbox() =>
        HitboxObject ??= Node.Children.FirstOrDefault(child => child.Name == HitboxName)
            ?? new HitArea().Named(HitboxName).Fill().Under(this).Node;

    /// <summary>Only a press that scaled the button lets its release click.</summary>
    public void HandlePointerDown()
    {
        if (!IsInteractable || !ButtonScale)
            return;
        if (!ScaledObject.Exists())
        {
            Log.Info($"No object set on this Button Scaler {Node.Name}");
            return;
        }
        ScaleTo(PushedDownScale, PushedDownTime, Easing.InOutSine);
        _mouseOver = true;
    }

    public void OnPointerDown(Pointer pointer) => HandlePointerDown();

    public void OnPointerUp(Pointer pointer)
    {
        if (_mouseOver && IsInteractable && ButtonSound)
            SoundManager.existing?.playLobbySound(SoundClip);
        Release();
    }

    public void OnPointerEnter(Pointer pointer) { }

    public void OnPointerExit(Pointer pointer) => Release();

    protected override void OnFirstFrame()
    {
        _button = Node.Get<Selectable>();
        ScaledObject ??= Node;
        HitboxObject ??= Node.Children.FirstOrDefault(child => child.Name == HitboxName);
        parts.AddRange(_scaledObjectsExtra.Prepend(ScaledObject).Select(node => new ScaledPart(node, grows: false)));
        if (HitboxObject is not null)
            parts.Add(new ScaledPart(HitboxObject, grows: true));
    }

    protected override void OnDisabled() => Release();

    void Release()
    {
        // A mouse also leaves buttons that it never pressed, and those may be in the middle of an animation of their own.
        if (_mouseOver && ButtonScale)
            ScaleTo(1, BounceUpTime, Easing.OutBack);
        _mouseOver = false;
    }

    void ScaleTo(float factor, float seconds, Easing easing) => parts.ForEach(part => part.ScaleTo(factor, seconds, easing));

    sealed class ScaledPart(Node node, bool grows)
    {
        readonly Vector2 _startScale = node.Scale;
        int _scaleTweenId;

        public void ScaleTo(float factor, float seconds, Easing easing)
        {
            Tween.Cancel(_scaleTweenId);
            _scaleTweenId = Tween.Scale(node, grows ? _startScale / factor : _startScale * factor, seconds).Ease(easing).Id;
        }
    }
}
