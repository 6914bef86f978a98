namespace Pendrake.Game.Core.Popups;

/// <summary>
/// A popup's own open operation, given what the popup shows, so that the lobby's queue and the bench open the popup by its
/// declaration as the popup's code does.
/// </summary>
public sealed class PopupOpener
{
    readonly Action<object?> open;

    PopupOpener(Action<object?> open) => this.open = open;

    /// <summary>For a popup that shows nothing it is given.</summary>
    public static PopupOpener Of(Action open) => new(_ => open());

    public static PopupOpener Of<TData>(Action<TData> open) => new(data => open((TData)data!));

    /// <exception cref="InvalidCastException">The data is not what the popup shows.</exception>
    public void Open(object? data = null) => open(data);
}
