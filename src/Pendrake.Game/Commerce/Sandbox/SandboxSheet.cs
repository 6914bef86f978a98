using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Sandbox;

/// <summary>The sandbox store's question, which lies over the whole game as a phone's payment sheet would.</summary>
public sealed partial class SandboxSheet : Component
{
    const float SlideSeconds = 0.35f;

    CanvasGroup group = null!;
    Node card = null!;
    Node buttons = null!;
    Node paying = null!;
    Action onConfirm = null!;
    Action onCancel = null!;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Not while it slides in, so that the second half of a double click cannot answer it, and only once.</summary>
    public bool TakesAnswer { get; private set; }

    public static SandboxSheet Open(Node parent, ProductDefinition product, Action onConfirm, Action onCancel)
    {
        var sheet = Template.Build(() => Build(product), parent);
        (sheet.onConfirm, sheet.onCancel) = (onConfirm, onCancel);
        sheet.Slide(shown: true, () => sheet.TakesAnswer = true);
        return sheet;
    }

    public void Close()
    {
        IsOpen = false;
        Slide(shown: false, this.Destroy);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            OnCancelClick();
    }

    void OnConfirmClick() => Answer(() =>
    {
        (buttons.Active, paying.Active) = (false, true);
        onConfirm();
    });

    void OnCancelClick() => Answer(onCancel);

    void Answer(Action answer)
    {
        if (!TakesAnswer)
            return;
        TakesAnswer = false;
        answer();
    }

    void Slide(bool shown, Action onDone)
    {
        Tween.Alpha(group, shown ? 1 : 0, SlideSeconds).Unscaled();
        Tween.MoveY(card, shown ? 0 : -card.Height, SlideSeconds).Ease(Easing.OutQuad).Unscaled().OnComplete(onDone);
    }
}
