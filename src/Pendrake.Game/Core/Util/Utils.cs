namespace Pendrake.Game.Core.Util;

/// <summary>
/// The small services that every part of the game calls: timers, draws, the screen's shape, dates, texts and the log.
/// </summary>
public static partial class Utils
{
    const float BounceSeconds = 0.75f;

    /// <summary>A one-shot timer that dies with its owner, which is the app root unless another is given.</summary>
    public static Tween setTimeout(float seconds, Action? action, IElement? owner = null) =>
        Tween.After(owner ?? MainGame.instance, seconds, action);

    public static Tween setTimeout(IElement? owner, float seconds, Action? action) => setTimeout(seconds, action, owner);

    /// <summary>Forgets a stored callback and then runs it, so that it may store the next one.</summary>
    public static void runOnce(ref Action? callback) => Interlocked.Exchange(ref callback, null)?.Invoke();

    public static Tween countUpText(Label text, float startValue, float endValue, float time, string formatString = "{0}")
    {
        void Show(float value) => text.Text = string.Format(formatString, formatWhole(value));
        return Tween.Value(text, startValue, endValue, time, Show).Ease(Easing.OutSine).OnComplete(() => Show(endValue));
    }

    /// <summary>Steps for the caller to start on one of its components.</summary>
    public static IEnumerator countUpTextLong(
        Label text, ulong startValue, ulong endValue, float time,
        Action? onStart = null, Action? onComplete = null, Action<ulong>? onUpdate = null) =>
        countUpTextLong(text, startValue, endValue, time, "{0}", onStart, onComplete, onUpdate);

    public static IEnumerator countUpTextLong(
        Label text, ulong startValue, ulong endValue, float time, string formatString,
        Action? onStart = null, Action? onComplete = null, Action<ulong>? onUpdate = null) =>
        RoutineTween.countupText(text, startValue, endValue, time, formatString, onStart, onComplete, onUpdate);

    public static Tween bounce(IElement objectToBounce, float returnScale = 1, bool sound = false, float bounceFromScale = 1.25f)
    {
        Tween.CancelAll(objectToBounce);
        objectToBounce.Node.UniformScale = returnScale * bounceFromScale;
        return Tween.Scale(objectToBounce, returnScale, BounceSeconds).Ease(Easing.OutElastic);
    }

    /// <summary>The picture without slicing or density of its own, one pixel to a unit.</summary>
    public static Sprite? spriteFromTexture(Sprite? texture) => texture is null ? null : texture.Plain();

    /// <summary>Makes a developer-panel button, from a template when one is given.</summary>
    public static Button cloneGridButton(Action action, string label, Func<Button>? templateButton, IElement parent)
    {
        var button = Template.Build(templateButton ?? (() => new Button().Named("button")), parent).Scaled(1);
        button.Clicked += action;
        (button.Node.Get<ButtonEffects>() ?? button.Node.Attach(new ButtonEffects())).CreateHitbox();
        if (!string.IsNullOrEmpty(label))
            (button.Node.GetAllBelow<Label>().FirstOrDefault() ?? Kit.Body().Named("label").Fill().Under(button)).Text = label;
        return button;
    }

    /// <summary>A milestone of the game's flow: the one log hook that prints.</summary>
    public static void logGameFlow(object? obj) => Log.Info(obj?.ToString() ?? "");

    // The diagnostic hooks are silent: they mark the places worth a breakpoint without filling a player's log.
    public static void log(object? obj) { }

    public static void logFormat(string formatString, params object?[] args) { }

    public static void LogWarning(object? obj, IElement? context = null) { }

    public static void LogError(object? obj, IElement? context = null) { }
}
