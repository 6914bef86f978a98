using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>A control that a click switches on and off.</summary>
/// <param name="checkmark">Is active while it is on.</param>
public sealed class Toggle(IElement? checkmark = null) : Selectable, IClickHandler
{
    bool isOn;

    /// <summary>Raised whether the player or the program made the change.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotice(value);
            Changed?.Invoke(value);
        }
    }

    public void SetWithoutNotice(bool on)
    {
        isOn = on;
        RefreshLook();
    }

    public void OnClick(Pointer pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void RefreshLook() => checkmark?.Node.Active = isOn;
}
