/*
 * Builds the bottom bar on its own canvas, with a background piece and five buttons in the
 * container that NavBar.show slides. The container carries _navButtons, so disableButtons reaches
 * all five at once.
 */
using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Lobby.Bars;

public sealed partial class BottomNav
{
    /// <summary>
    /// CenterUIThemeController also uses it, to stand its corner pictures on the bar.
    /// </summary>
    public const float Height = 174;

    internal static BottomNav Build()
    {
        var bar = new BottomNav();
        return bar.With(bar._canvas = new Canvas(Layer.BottomBar)).Add(
            bar._mainContainer = new Node("Bottom bar").Across(Anchor.Bottom, Height).With(bar._navButtons, new HitArea()).Add(
                Kit.Piece("bar-bottom", 0, 0).Fill(top: -6),
                PiggybankButton.Build().At(x: -660, y: -4),
                HourlyBonusButton.Build().At(y: -4),
                WatchToEarnButton.Build().At(x: 660, y: -4),
                SettingsButton.Build().At(Anchor.Right, x: -100, y: -4),
                MailboxButton.Build().At(Anchor.Left, x: 100, y: -4)));
    }
}
