namespace Pendrake.Game.Events.Tournaments.Screens;

/// <summary>Celebrates a place in a tournament's top three and tells its caller when to credit the prize.</summary>
public sealed partial class TournamentRewardPopup : RewardPopup
{
    internal static readonly PopupDeclaration TournamentRewardDeclaration = new(PopupId.TOURNAMENT_REWARD, Build)
    {
        opener = PopupOpener.Of(() => open(0, SampleCredits, null, null)),
        sample = () => null,
    };

    /// <summary>What the developers' popup page shows.</summary>
    const long SampleCredits = 420_000;

    const string WinSound = "tournament_win";

    static readonly string[] PlaceTexts = ["1st<size=-120>\nPlace", "2nd<size=-120>\nPlace", "3rd<size=-120>\nPlace"];

    Label _rankText = null!;

    /// <param name="onParticlesComplete">The step that credits the prize. It runs exactly once.</param>
    /// <param name="onClose">Runs when the popup has closed.</param>
    public static void open(int rankIndex, long credits, Action? onParticlesComplete, Action? onClose) =>
        PopupManager.instance.openPopup<TournamentRewardPopup>(PopupId.TOURNAMENT_REWARD, popup =>
        {
            popup.init(rankIndex, onParticlesComplete, onClose);
            SoundManager.instance.playMachineSound(WinSound);
            popup.show(true, () => popup.rewardPanel.open(credits, 0, popup.particlesComplete, popup.close));
        });

    public void init(int rankIndex, Action? onParticlesComplete, Action? onClose)
    {
        initialize(onParticlesComplete, onClose);
        _rankText.Text = PlaceText(rankIndex);
    }

    internal static string PlaceText(int rankIndex) =>
        rankIndex >= 0 && rankIndex < PlaceTexts.Length ? PlaceTexts[rankIndex] : $"#{rankIndex + 1}";
}
