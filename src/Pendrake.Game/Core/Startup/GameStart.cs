namespace Pendrake.Game.Core.Startup;

/// <summary>Where a host hands over to the game, once its world and services stand.</summary>
public static class GameStart
{
    public static void Begin()
    {
        Kit.Install();
        GameScenes.Register();
        SceneManager.Load(GameScenes.Loading);
    }
}
