namespace Pendrake.Game.Look;

/// <summary>The sort orders of the game's canvases, from the back to the front.</summary>
public static class Layer
{
    public const int Background = 0;
    public const int Lobby = 10;
    public const int Machine = 20;
    public const int BottomBar = 30;
    public const int Celebration = 40;
    public const int MachineLoading = 45;
    public const int TopBar = 50;
    public const int Dimmer = 90;
    public const int Popup = 100;
    public const int FlyingCoins = 200;
    public const int Toast = 300;
    public const int Spinner = 400;

    /// <summary>What stands in for the phone's own sheets: the store's and the advert's.</summary>
    public const int System = 500;

    public const int Reset = 800;
    public const int Loading = 900;
}
