namespace Pendrake.Game.Features.Draw;

/// <summary>Hands every drag that starts on its node to the drag handlers of another node, which lies behind it.</summary>
/// <remarks>A prompt that says to swipe is where a thumb lands first; it keeps its tap, and its swipe moves the control.</remarks>
sealed class DragRelay(Node target) : Component, IDragHandler
{
    public void OnBeginDrag(Pointer pointer) => Each(handler => handler.OnBeginDrag(pointer));

    public void OnDrag(Pointer pointer) => Each(handler => handler.OnDrag(pointer));

    public void OnEndDrag(Pointer pointer) => Each(handler => handler.OnEndDrag(pointer));

    void Each(Action<IDragHandler> pass)
    {
        foreach (var handler in target.Components.OfType<IDragHandler>())
            pass(handler);
    }
}
