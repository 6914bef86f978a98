namespace Pendrake.Game.Core.Startup;

/// <summary>Replaces its own scene with another as soon as it starts.</summary>
public sealed class AutoLoadScene(string sceneName) : Component
{
    protected override void OnFirstFrame() => SceneManager.Load(sceneName);
}
