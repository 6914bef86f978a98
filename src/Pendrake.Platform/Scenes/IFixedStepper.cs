namespace Pendrake.Platform.Scenes;

/// <summary>A component that is called for every <see cref="Time.FixedDelta"/> of game time, ahead of the updates.</summary>
public interface IFixedStepper
{
    void OnFixedUpdate();
}
