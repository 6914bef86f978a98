using System.Numerics;

namespace Pendrake.Platform.Input;

// An event goes to the nearest node, at or above the graphic under the pointer, that has a running handler for it,
// and there to every such handler. Only enter and exit go to all the nodes on the way up.

/// <summary>Hears the pointer go down on it, and then always hears it go up, wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerUp(Pointer pointer);
}

/// <summary>Hears the pointer come over it and leave it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(Pointer pointer);

    void OnPointerExit(Pointer pointer);
}

/// <summary>Hears of a press and a release that were both on it, unless something around it was dragged in between.</summary>
public interface IClickHandler
{
    void OnClick(Pointer pointer);
}

/// <summary>Hears of a press that moved further than the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer);
}

/// <summary>Hears the mouse wheel, in notches: y is positive away from the user, x to the right.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}

/// <summary>Takes the keyboard while it is <see cref="InputSystem.Focus"/>.</summary>
public interface IKeyboardHandler : Scenes.IElement
{
    void OnKey(Key key);

    void OnText(string text);

    void OnFocusLost();
}
