using Pendrake.Game.Commerce.Rewards.Promos;
using Pendrake.Game.Events.Challenges.Screens;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Tournaments.Screens;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>The popups page of the panel: opens popups with test data, and brings the panel back after those that say so.</summary>
/// <remarks>
/// Opening a popup closes the panel, which is kept: the way back opens it again on this page. Rows without a way back leave
/// it closed until it is opened again.
/// </remarks>
public sealed partial class DebugPopupsController : Component
{
    const float VipTierUpDelaySeconds = 0.2f;
    const int TournamentRankIndex = 0;
    const long TournamentCredits = 420_000;
    static readonly TimeSpan PromoUnlockTime = TimeSpan.FromMinutes(1);

    /// <summary>The page's buttons in their order: the words on each and what it does.</summary>
    internal IReadOnlyList<(string label, Action action)> Entries =>
    [
        ("Event Popup", onEventPopupClicked),
        ("NewUI Promo", () => NewUIPromoPopup.open(NewUIPromoAwardCalculator.instance.AwardValueForUser, null)),
        ("Raza Viv Uzoraru Intro", onEventPopupClicked),
        ("ATT Prompt Popup", () => ATTPromptPopup.open(static () => { }, fromSettingsPopup: true)),
        ("Three Item Store", () => HideThen(() => ThreeItemStorePopup.open(showDebugPopupControllerOnExit()))),
        ("Terms of Service", () => HideThen(() => TOSPopup.open(showDebugPopupControllerOnExit()))),
        ("Daily Bonus", onDailyBonusClicked),
        ("Unlock 3 Games Promo", () => openUnlockedGamesPromo(3)),
        ("Unlock 2 Games Promo", () => openUnlockedGamesPromo(2)),
        ("First Time Purchase", () => FirstTimePurchasePopup.open(null)),
        ("Rate Machine", onRateMachineClicked),
        ("VIP Tier Up", onVipTierUpClicked),
        ("Tournament Reward", () => TournamentRewardPopup.open(TournamentRankIndex, TournamentCredits, null, null)),
        ("Store With Sale", () => HideThen(() =>
            StorePopup.open(StorePopup.DEBUG_STORE_SALE_SOURCE, showDebugPopupControllerOnExit()))),
        ("Store With No Sale", () => HideThen(() =>
            StorePopup.open(StorePopup.DEBUG_STORE_SOURCE, showDebugPopupControllerOnExit()))),
        ("Out Of Credits No Sale", () => HideThen(() => OutOfCreditsPopup.debugOpen(false))),
        ("Out Of Credits With Sale", () => HideThen(() => OutOfCreditsPopup.debugOpen(true))),
        ("First Time Purchase", onDebugFirstTimePopupClicked),
        ("Amazing Deal!", () => HideThen(() => AmazingDealPopup.open(showDebugPopupControllerOnExit()))),
        ("Time Challenge Reward", onTimeChallengeRewardClicked),
    ];

    /// <summary>Built once: the page's buttons are clones of it, and it is hidden.</summary>
    public Button button { get; private set; } = null!;

    public DebugPopup _debugPopupParent { get; private set; } = null!;

    protected override void OnCreated()
    {
        var labels = Entries
            .Select(entry => Utils.cloneGridButton(entry.action, entry.label, ButtonTemplate, button.Node.Parent!))
            .Select(clone => clone.Node.GetAllBelow<Label>().First())
            .ToList();
        button.Node.Active = false;
        // One size for all, that of the longest words, so that the grid reads evenly.
        var size = labels.Min(label => label.FittedFontSize);
        labels.ForEach(label => label.FontSize = size);
    }

    /// <summary>Takes the panel off the screen while a tested popup is up.</summary>
    /// <remarks>
    /// A panel that stayed among the open popups, hidden, would hold back the popup queue and keep the lobby faded behind it,
    /// so it leaves them as it would to make way for any other popup.
    /// </remarks>
    public void hideDebugPanel()
    {
        _debugPopupParent.activate(false);
        _debugPopupParent.show(false);
        _debugPopupParent.isForceClosing = true;
        PopupManager.instance.closePopup(_debugPopupParent);
    }

    /// <summary>The close step of a tested popup: the panel comes back on this page.</summary>
    public Action showDebugPopupControllerOnExit() => () => DebugPopup.open(panel =>
    {
        if (panel._animating)
            return;
        panel._animating = true;
        panel.showPage(DebugPopup.DebugPage.POPUPS);
    });

    public void onRazaVivAssetBundleTest() => hideDebugPanel();

    public void onDebugFirstTimePopupClicked() => HideThen(() => FirstTimePurchasePopup.open(showDebugPopupControllerOnExit()));

    /// <summary>Up to <paramref name="count"/> different machines of the catalogue, drawn at random.</summary>
    public static List<MachineContext> randomMachines(int count)
    {
        var catalogue = DownloadManager.instance.machines.Values.ToList();
        List<MachineContext> chosen = [];
        while (chosen.Count < count && chosen.Count < catalogue.Count)
        {
            var machine = catalogue[Rng.Range(0, catalogue.Count)];
            if (!chosen.Exists(other => other.name == machine.name))
                chosen.Add(machine);
        }
        return chosen;
    }

    void HideThen(Action open)
    {
        hideDebugPanel();
        open();
    }

    void onEventPopupClicked() => HideThen(() => EventPopup.open(null, showGameplay: false, null));

    /// <remarks>
    /// The popup will not pay a day twice and closes at once when today's bonus is claimed, so the claim is moved back a day
    /// with the streak where it stood: the popup then offers today's bonus again.
    /// </remarks>
    void onDailyBonusClicked()
    {
        var player = UserInfo.instance;
        if (!player.dailyBonusAvailable)
        {
            var collections = player.Collections;
            collections.DailyLoginStreak = Math.Max(0, collections.DailyLoginStreak - 1);
            collections.LastBonusLoginDate = Clock.Now.AddDays(-1);
        }
        MainLobby.existing?.show(false, 1);
        TopNav.Instance?.show(true);
        DailyBonusPopup.open(null);
    }

    void openUnlockedGamesPromo(int count) => UnlockedGamesPromoPopup.open(
        randomMachines(count), Clock.UtcNow + PromoUnlockTime, prioritySort: false, shouldAnimate: true);

    void onRateMachineClicked()
    {
        if (MainGame.instance.state == GameState.IN_GAME && SlotGame.existing?.CurrentMachineContext is { } machine)
            RateMachinePopup.open(machine);
    }

    void onVipTierUpClicked()
    {
        PopupManager.instance.closeAll();
        Utils.setTimeout(this, VipTierUpDelaySeconds, () => VIPPopup.open(showNewTier: true));
    }

    /// <summary>Pays the first challenge's first level again, after marking it reached and collected.</summary>
    /// <remarks>This overwrites the player's real progress in that challenge.</remarks>
    void onTimeChallengeRewardClicked()
    {
        if (TimedChallengeManager.existing?.context.challenges.FirstOrDefault() is not { } challenge)
            return;
        var progress = challenge.progress;
        progress.bl = progress.c = BadgeLevel.LEVEL_1;
        var level = Math.Min((int)progress.bl, (int)BadgeLevel.LEVEL_2);
        var coins = challenge.getRewardAmount(level, RewardContext.RewardType.COINS);
        var vipPoints = challenge.getVipPointsAmount(level);
        TimeChallengeRewardPopup.open(challenge, coins, vipPoints, () =>
        {
            var player = UserInfo.instance;
            player.Coins = player.Coins > ulong.MaxValue - coins ? ulong.MaxValue : player.Coins + coins;
            player.addVIPPoints(vipPoints);
            player.save(force: false);
        }, null);
    }
}
