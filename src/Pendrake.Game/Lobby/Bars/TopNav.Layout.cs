/*
 * Builds the bar's node tree in one expression and, on the way, fills the fields that the rest of
 * the class works with, so nothing else may run on the bar before it. The loading effect and the
 * coin plosions sit beside the bar's canvas, not inside it.
 */
namespace Pendrake.Game.Lobby.Bars;

public sealed partial class TopNav
{
    public const float Height = 134;

    /// <summary>The middle 380 of the bar are the buy button's, and the last 330 on the right the VIP display's.</summary>
    internal static TopNav Build()
    {
        var bar = new TopNav();
        // Built ahead of the tree because its coin is handed to the plosions at the end.
        var balance = CreditsDisplay.Build(out var coin);
        return bar.Fill().Add(
            (bar._canvas = new Canvas(Layer.TopBar)).Add(
                bar._mainContainer = new Node("Top bar").Across(Anchor.Top, Height).With(bar._navButtons, new HitArea()).Add(
                    Kit.Piece("bar-top", 0, 0).Fill(bottom: -6),
                    bar._lobbyButton = AtLeftEnd(Kit.Button(Tone.Blue, "LOBBY", bar.onLobbyButtonClicked, 260, 106)).Hidden(),
                    bar._vipButton = AtLeftEnd(Kit.Button(Tone.Gold, "VIP", VIPDisplay.onVIPButtonClicked, 260, 106)),
                    VIPDisplay.Build().At(Anchor.Right, x: -150, y: 4),
                    balance.At(x: -490, y: 4).With(bar.balanceCanvas = new Canvas()),
                    BuyCreditsButtonNewUI.Build().At(y: 2),
                    bar.levelDisplay = LevelDisplay.Build().At(x: 515, y: 4))),
            bar._machineLoadingEffect = MachineLoadingLobbyEffect.Build(),
            bar._plosions = ParticlePlosions.Build(coin));

        // Both buttons share one place; OnStateChanged shows LOBBY in a machine and VIP in the
        // main lobby.
        static Node AtLeftEnd(Button button) => button.At(Anchor.Left, x: 156, y: 2).Node;
    }
}
