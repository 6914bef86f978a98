using Pendrake.Platform.Drawing;
using Pendrake.Platform.Effects;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;

namespace Pendrake.Platform.UI;

public delegate void OnToggleEvent(bool isOn);

/// <summary>A button that reads "ON" or "OFF" and flips when it is clicked.</summary>
public sealed class ToggleButton(Image _buttonImage, Label _toggledText, OnToggleEvent _onToggled) : Component
{
    public Material? _onMaterial { get; init; }
    public Material? _offMaterial { get; init; }
    public Color _onColor { get; init; } = Color.White;
    public Color _offColor { get; init; } = Color.White;

    /// <summary>Setting it changes the look and tells no one.</summary>
    public bool toggled
    {
        get;
        set
        {
            field = value;
            bindUI();
        }
    }

    public void toggle()
    {
        toggled = !toggled;
        _onToggled(toggled);
    }

    public void bindUI() =>
        (_buttonImage.Color, _buttonImage.Material, _toggledText.Text) =
            toggled ? (_onColor, _onMaterial, "ON") : (_offColor, _offMaterial, "OFF");

    protected internal override void OnCreated() => bindUI();
}
