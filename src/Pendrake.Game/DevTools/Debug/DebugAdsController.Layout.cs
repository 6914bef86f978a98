/*
 * Lays out the adverts page as a grid of buttons above a note. One new controller supplies every
 * click handler and is attached to the finished page.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugAdsController
{
    const float ButtonWidth = 720;

    internal static Node Page(DebugPopup popup)
    {
        var controller = new DebugAdsController();
        // Six buttons in two columns make three rows: 2 × 720 + 48 = 1488 wide and 3 × 96 + 2 × 48
        // = 384 high. A seventh button would need another row's height.
        var grid = new Grid(2, 48).Sized(2 * ButtonWidth + 48, 3 * 96 + 2 * 48).At(y: 60);
        grid.Add(
            Button("TEST SUITE", controller.OnClickTestSuite),
            Button("INTERSTITIAL", controller.OnClickWatchInterstitial),
            Button("REWARDED: LOBBY", controller.OnClickWatchRewardedLobby),
            Button("REWARDED: OUT OF CREDITS", controller.OnClickWatchRewardedOutOfCredits),
            Button("REWARDED: MAILBOX", controller.OnClickWatchRewardedMailbox),
            Button("TEST AD", controller.OnClickTestAd));
        var note = DevKit.Text("Videos asked for here pay nothing. An interstitial shows only when the game's rationing allows one.")
            .At(Anchor.Bottom, y: 120).Sized(1400, 120);
        return DevKit.Page(popup, "Ads", "ADS", grid, note).With(controller);
    }

    static Button Button(string text, Action onClick) => DevKit.Button(text, onClick, Tone.Blue, ButtonWidth).Named(text);
}
