namespace Pendrake.Game.Machine.Effects;

/// <summary>Keeps a celebration in the middle of the screen and out of sight while a greater one shows.</summary>
sealed class Banner(Node content, string? givesWayTo) : Component
{
    protected override void OnLateUpdate()
    {
        Node.WorldPosition = Vector2.Zero;
        var outshone = givesWayTo is not null
            && SlotGame.instance.CurrentMachine?.MachineView.animController.IsShowing(givesWayTo) == true;
        // One that was hidden while it gave way must not flash up for its fade.
        if (Node.Get<MachineAnimationObject>() is { IsActive: true })
            content.Active = !outshone;
    }
}
