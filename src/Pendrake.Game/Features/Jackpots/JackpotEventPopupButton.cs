namespace Pendrake.Game.Features.Jackpots;

/// <summary>One machine of a jackpot event, shown by its lobby card.</summary>
public sealed class JackpotEventPopupButton(Image _machineImage) : Component
{
    public MachineContext machine { get; private set; } = null!;

    public void init(MachineContext machine)
    {
        this.machine = machine;
        Node.Name = machine.displayName;
        machine.getLobbyCardTexture(card => _machineImage.Sprite = card ?? _machineImage.Sprite);
    }
}
