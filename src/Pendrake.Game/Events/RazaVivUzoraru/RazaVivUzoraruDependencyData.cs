namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>What the event's template hands its content: the two views, the event's sounds and the art it is drawn with.</summary>
public sealed class RazaVivUzoraruDependencyData(
    Node gameContainer, Node introContainer, MachineAudioComponent audioComponent, RazaVivUzoraruArt art)
    : EventDependencyData(gameContainer, introContainer, audioComponent)
{
    public RazaVivUzoraruArt Art => art;
}
