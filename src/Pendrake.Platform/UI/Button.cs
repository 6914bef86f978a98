using Pendrake.Platform.Drawing;
using Pendrake.Platform.Input;

namespace Pendrake.Platform.UI;

/// <summary>A control that acts when it is pressed and released, and can swap the picture on its face meanwhile.</summary>
public sealed class Button : Selectable, IClickHandler
{
    Sprite? restingSprite;
    Sprite? swappedIn;

    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked;

    /// <summary>The image whose sprite is swapped.</summary>
    public Image? Face { get; set; }

    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public void OnClick(Pointer pointer)
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    public void RemoveAllListeners() => Clicked = null;

    protected override void RefreshLook()
    {
        if (Face is null)
            return;
        // Whatever else the face shows was put there by its owner, and is what it returns to.
        if (swappedIn is null || Face.Sprite != swappedIn)
            restingSprite = Face.Sprite;
        swappedIn = !Interactable ? DisabledSprite : IsPressed ? PressedSprite : null;
        Face.Sprite = swappedIn ?? restingSprite;
    }
}
