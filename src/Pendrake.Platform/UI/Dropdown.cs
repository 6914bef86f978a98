using Pendrake.Platform.Drawing;
using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;

namespace Pendrake.Platform.UI;

/// <summary>One choice of a <see cref="Dropdown"/>: a text, a picture or both.</summary>
public sealed record DropdownOption(string Text = "", Sprite? Sprite = null);

/// <summary>A control that shows one of its options, and on a click lists them all above everything else.</summary>
/// <param name="buildPanel">Makes the backdrop of the list, which is then sized to it.</param>
/// <param name="buildRow">Makes the row for an option, told whether it is the chosen one. It sets its own height.</param>
public sealed class Dropdown(Func<IElement> buildPanel, Func<DropdownOption, bool, IElement> buildRow) : Selectable, IClickHandler
{
    const int ListSortOrder = int.MaxValue;

    int chosen;
    Canvas? overlay;

    /// <summary>Raised with the new index, whether the player or the program made the change.</summary>
    public event Action<int>? Changed;

    public Label? Caption { get; init; }
    public Image? CaptionImage { get; init; }

    /// <summary>A longer list scrolls.</summary>
    public float MaxListHeight { get; set; } = 640;

    /// <summary>Between the panel's sides and the rows.</summary>
    public float ListPadding { get; set; } = 12;

    public bool IsOpen => overlay.Exists();

    /// <summary>Replacing them keeps the index as far as it can be kept, without notice.</summary>
    public IReadOnlyList<DropdownOption> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetWithoutNotice(chosen);
        }
    } = [];

    /// <summary>The index of the chosen option, kept within the list.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetWithoutNotice(value);
            if (chosen != before)
                Changed?.Invoke(chosen);
        }
    }

    public DropdownOption? Selected => Options.ElementAtOrDefault(chosen);

    public void SetWithoutNotice(int index)
    {
        chosen = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        RefreshLook();
    }

    public void OnClick(Pointer pointer)
    {
        if (IsInteractable && !IsOpen && Options.Count > 0)
            overlay = Template.Build(BuildOverlay);
    }

    public void Close()
    {
        overlay.Destroy();
        overlay = null;
    }

    protected internal override void OnLateUpdate()
    {
        // The list lies outside the control's canvas, and must not stay when that closes.
        if (IsOpen && !IsInteractable)
            Close();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    /// <summary>With both a caption and a picture, an option's picture stands in for its words, as in the list's rows.</summary>
    protected override void RefreshLook()
    {
        Caption?.Text = CaptionImage is not null && Selected?.Sprite is not null ? "" : Selected?.Text;
        CaptionImage?.Sprite = Selected?.Sprite;
        CaptionImage?.Enabled = Selected?.Sprite is not null;
    }

    Canvas BuildOverlay()
    {
        var (control, screen) = (Node.WorldBounds, Screen.Bounds);
        var rows = new Column().Add(Options.Select((_, index) => BuildRow(index, control.Width - 2 * ListPadding)));
        var list = ScrollView.Vertical(rows);
        rows.Arrange();

        var (below, above) = (control.Min.Y - screen.Min.Y, screen.Max.Y - control.Max.Y);
        var height = Math.Min(Math.Min(rows.Node.Height + 2 * ListPadding, MaxListHeight), Math.Max(below, above));
        var y = height <= below ? control.Min.Y - height / 2 : control.Max.Y + height / 2;
        var panel = buildPanel().At(control.Centre.X, y).Sized(control.Width, height).Add(list.Fill(ListPadding).Add(rows));

        // This fraction of the way down, the chosen row is always in sight.
        list.VerticalPosition = 1 - Maths.InverseLerp(0, Options.Count - 1, chosen);
        return new Canvas(ListSortOrder).Named("DropdownList").Add(new Button(Close).Fill(), panel);
    }

    Button BuildRow(int index, float width)
    {
        var look = buildRow(Options[index], index == chosen);
        return new Button(() => Choose(index)).Named($"Option{index}").Sized(width, look.Node.Height).Add(look.Fill());
    }

    void Choose(int index)
    {
        Close();
        Value = index;
    }
}
