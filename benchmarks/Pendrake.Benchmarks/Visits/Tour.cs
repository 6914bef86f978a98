/*
 * Takes the windowed game through popups and machine visits, and answers the longest frame of each
 * through the base class's Time. The constructor first lets the lobby run for a while, and each
 * outing ends with another such look, so the next one starts from a settled screen. After each
 * shown frame OnShown draws sound from the mixer.
 */
using Pendrake.Desktop.Windowing;
using Pendrake.Game.Commerce.Rewards.Vip;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform.Audio;
using Pendrake.Platform.Scenes;
using Pendrake.Testing;
using static Pendrake.Game.Core.Popups.PopupManager;

namespace Pendrake.Benchmarks.Visits;

/// <summary>The real game, drawn in a window and listened to.</summary>
sealed class Tour : WatchedGame
{
    const int FramesPerSecond = 10;

    /// <summary>
    /// Holds the sound of one step, a tenth of a second, and is reused for each frame.
    /// </summary>
    readonly float[] samples = new float[Mixer.SampleRate * Mixer.Channels / FramesPerSecond];

    public Tour() : base("Pendrake Slots: visits", WindowSize.Usual)
    {
        Game.World.Mixer.IsHeard = true;
        Game.StepSeconds = 1f / FramesPerSecond;
        Game.Run(LookSeconds);
    }

    public static IReadOnlyDictionary<string, Action> Popups { get; } = new OrderedDictionary<string, Action>
    {
        ["store"] = () => PopupManager.instance.openPopupById(PopupId.STORE),
        ["settings"] = () => PopupManager.instance.openPopupById(PopupId.SETTINGS),
        ["vip"] = () => VIPPopup.open(showNewTier: false),
    };

    public static int NodeCount => SceneManager.AllNodes.Count();

    public double LookAt(Action openPopup) => Time(() =>
    {
        openPopup();
        // The popup is watched both open and after going back, so hitches of closing it count too.
        Game.Run(LookSeconds);
        Game.PressBack();
        Game.Run(LookSeconds);
    });

    /// <summary>Enters, plays a small win and returns to the lobby.</summary>
    /// <remarks>The win has no feature, as a bonus game would wait for a player who never comes.</remarks>
    public double Visit(string machine) => Time(() =>
    {
        Game.EnterMachine(machine);
        Game.ForceSpin(spin => spin.Result.AdditionalSpins.Count == 0 && spin.GetCreditsAwarded() > 0
            && !spin.Result.Winnings.Exists(winning => winning.Payout is { IsBonus: true }));
        // The time taken to force the spin is thus not charged to the frame that starts it.
        RestartFrame();
        SlotGame.instance.OnSpinClicked();
        Game.RunUntilIdle();
        SlotGame.instance.onCloseButtonClick();
        Game.Run(LookSeconds);
    });

    protected override void OnShown() => Game.World.Mixer.Read(samples);
}
