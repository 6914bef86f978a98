/*
 * Opens each listed popup in a running lobby and checks at three window widths that its usable
 * controls can really be clicked. `Openers` supplies both the theory's rows and the way to open
 * each popup, so a new popup is covered by adding one entry there.
 */
namespace Pendrake.Game.Tests.Lobby.Prompts;

public sealed class PromptScreenTests
{
    /// <summary>
    /// Holds actions, not popups, because each must run after its test's own lobby has started. The
    /// keys also name the screenshots.
    /// </summary>
    static readonly Dictionary<string, Action> Openers = new()
    {
        ["terms"] = () => TOSPopup.open(),
        ["update"] = () => UpdatePromptPopup.open(UpdatePromptPopup.UpdateType.REWARDED),
        ["settings"] = SettingsPopup.showSettings,
        ["settings-new"] = SettingsPopup.showSettingsNewUI,
        ["notification-settings"] = PushNotificationSettingsPopup.open,
        ["opt-in"] = OptInPopup.open,
        ["alternate-entry"] = AltEntryPopup.open,
        ["rate"] = RatePopup.Open,
        ["rate-machine"] = () => RateMachinePopup.open(DownloadManager.instance.machines.Values.FirstOrDefault() ?? new("Gala")),
        ["welcome"] = () => WelcomePopup.open(),
        ["tracking"] = () => ATTPromptPopup.open(null, fromSettingsPopup: true),
        ["reward"] = () => RewardPopup.open(1_250_000, 500, null),
    };

    public static TheoryData<string> Names => [.. Openers.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_control_of_a_popup_is_within_reach_in_every_shape_of_window(string name)
    {
        using var game = GameDriver.InLobby();
        Openers[name]();
        game.Run(2.5f);
        var popup = Assert.Single(PopupManager.instance.openPopups);
        foreach (var (shape, width) in new[] { ("4x3", 960), ("16x9", 1280), ("21x9", 1680) })
        {
            game.Resize(width, 720);
            game.Run(0.6f);
            game.Screenshot($"{name}-{shape}");
            // Hidden and disabled controls are left out. The check for an empty list matters,
            // because `Assert.All` passes when there is nothing to look at.
            var controls = popup.Node.GetAllBelow<Selectable>().Where(control => control.IsRunning && control.Interactable);
            Assert.NotEmpty(controls);
            Assert.All(controls, control => Assert.True(game.CanClick(control.Node.Name), $"{control.Node} at {shape}"));
        }
    }
}
