namespace Pendrake.Game.Core.Popups;

/// <summary>Where a popup stands on its way on and off the screen.</summary>
public enum PopupState
{
    /// <summary>Not among the open popups: never opened, kept for reuse, or destroyed.</summary>
    Closed,

    /// <summary>Open, and its show animation is playing.</summary>
    Opening,

    Open,

    /// <summary>Still open while its hide animation plays; it closes when that ends, unless it is opened again first.</summary>
    Closing,
}
