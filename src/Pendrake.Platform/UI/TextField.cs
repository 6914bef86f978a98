using System.Numerics;
using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;

namespace Pendrake.Platform.UI;

/// <summary>A control in which the player types one line or several. It lays out the labels that it is given.</summary>
/// <param name="label">Shows the text, never as markup.</param>
/// <param name="placeholder">Shows while there is no text.</param>
public sealed partial class TextField(Label label, Label? placeholder = null) : Selectable
{
    const float CaretWidth = 4;
    const double BlinkSeconds = 1;

    readonly Image caretMark = new();
    Vector2 scroll;
    double caretMovedAt;

    /// <summary>Lines wrap, and Enter starts a new one instead of submitting.</summary>
    public bool MultiLine { get; init; }

    /// <summary>Between the node's sides and the text, across and upward. A single line is centred in the whole height.</summary>
    public Vector2 Padding { get; init; } = new(24, 16);

    public bool IsFocused => World.Current.Input.Focus == this;

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        World.Current.Input.Focus = this;
        Caret = Text.Length;
    }

    public void Unfocus()
    {
        if (IsFocused)
            World.Current.Input.Focus = null;
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable)
            return;
        Focus();
        Caret = label.IndexAt(label.Node.ToLocal(pointer.Position));
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        var (across, upward) = (Padding.X - CaretWidth, MultiLine ? Padding.Y : 0);
        var window = new Clip().Fill(left: across, top: upward, right: across, bottom: upward).Under(this);
        foreach (var shown in new[] { placeholder, label }.OfType<Label>())
        {
            shown.Fill(left: CaretWidth, right: CaretWidth).Under(window);
            (shown.Alignment, shown.Wrap) = (MultiLine ? Anchor.TopLeft : Anchor.Left, MultiLine);
        }
        (label.Markup, label.AutoFit) = (false, false);
        caretMark.Named("Caret").Tinted(label.Style.Color * label.Color).Under(label);
    }

    protected internal override void OnLateUpdate()
    {
        if (!IsInteractable)
            Unfocus();
        placeholder?.Enabled = Text.Length == 0;
        caretMark.Enabled = IsFocused && (Time.UnscaledElapsed - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;
        if (IsFocused)
            FollowCaret();
        else
            scroll = Vector2.Zero;
        label.Node.Position = scroll;
    }

    void FollowCaret()
    {
        var (place, window) = (label.CaretAt(Caret), label.Node.Bounds);
        caretMark.Node.Size = new Vector2(CaretWidth, place.Height);
        caretMark.Node.LocalPosition = place.Centre;

        // No further than the text reaches, so that deleting brings it back; then just far enough to show the caret.
        var hidden = Vector2.Max(Vector2.Zero, label.TextSize - window.Size);
        scroll = Vector2.Clamp(scroll, new Vector2(-hidden.X, 0), new Vector2(0, hidden.Y));
        scroll = Vector2.Max(Vector2.Min(scroll, window.Max - place.Max), window.Min - place.Min);
        scroll *= MultiLine ? Vector2.UnitY : Vector2.UnitX;
    }
}
