namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class RateMachinePopup
{
    internal static RateMachinePopup Build()
    {
        // The back of a card stands in until the machine's own picture has arrived.
        var small = Kit.Picture("art/lobby/card-back", 480, 380);
        var tall = Kit.Picture("art/lobby/card-back", 480, 580);
        var popup = Build<RateMachinePopup>(
            "RATE THIS MACHINE",
            new Node("Machine").Add(small, tall),
            "HOW WAS IT?",
            $"Any rating earns you\n<sprite name=\"coins\"> <color=yellow>{Reward:n0}</color> coins.");
        (popup._smallMachine, popup._tallMachine, popup._coinPlosionPoint) = (small, tall, popup.mainPanel);
        return popup;
    }
}
