namespace Pendrake.Game.Core.Startup;

/// <summary>Where a host hands over to the game, once its world and services stand.</summary>
public static class GameStart
{
    /// <summary>Puts up a likeness of the loading screen, which needs no server and lasts until <see cref="Begin"/>.</summary>
    public static void ShowSplash() => LoginManager.BuildLikeness();

    public static void Begin()
    {
        Kit.Install();
        GameScenes.Register();
        SceneManager.Load(GameScenes.Loading);
    }
}
