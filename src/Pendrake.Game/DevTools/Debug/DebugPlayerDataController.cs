using System.Globalization;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>
/// The player page of the panel: the device id, and the level, coins, VIP points, bonus timers and temporary machine unlocks
/// of the player record, or the whole record back to a newcomer's.
/// </summary>
public sealed partial class DebugPlayerDataController : Component
{
    /// <summary>The highest level the game knows; anything outside 1 to this acts like 0 and leaves the level alone.</summary>
    public const int HighestLevel = 100_000;

    const ulong ResetCoins = 100;
    static readonly TimeSpan TemporaryUnlockTime = TimeSpan.FromMinutes(1);

    public Label UUIDText { get; private set; } = null!;
    public TextField playerLevelInput { get; private set; } = null!;
    public TextField playerCoinsInput { get; private set; } = null!;
    public TextField playerVIPPointsInput { get; private set; } = null!;
    public TextField _temporaryMachineName { get; private set; } = null!;

    static UserInfo Player => UserInfo.instance;

    /// <summary>
    /// A level from 1 to <see cref="HighestLevel"/> becomes the player's; in every case the experience goes back to the start
    /// of the level and the top bar shows it. A level below 1 has no row in the experience table, and one above the last
    /// would be capped at the next start, so neither is taken.
    /// </summary>
    public void onSetPlayerLevel()
    {
        if (int.TryParse(playerLevelInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            && level is >= 1 and <= HighestLevel)
            Player.Level = level;
        Player.Experience = Player.requiredXpByLevel(Player.Level);
        TopNav.Instance?.levelDisplay.BindUI(force: true);
    }

    public void onSetPlayerCoins()
    {
        if (ulong.TryParse(playerCoinsInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins))
            Player.Coins = coins;
    }

    public void onGivePlayerVIPPoints()
    {
        if (int.TryParse(playerVIPPointsInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points))
            Player.addVIPPoints(points);
    }

    public void resetVIP()
    {
        Player.VipPoints = 0;
        Player.VipTier = VIPTier.BRONZE;
    }

    /// <summary>Makes the hourly bonus ready now.</summary>
    public void resetHourlyBonus() => Player.NextCollect = Utils.ConvertToUnixTimestamp(Clock.UtcNow);

    /// <summary>
    /// Gives the record a newcomer's values, though only 100 coins. The save counter goes back to 0 too, so that the server's
    /// copy wins the next start's merge unless the game saves more often before then.
    /// </summary>
    public void resetUser()
    {
        Player.Plays = 0;
        Player.Coins = ResetCoins;
        Player.Level = 1;
        Player.Experience = 0;
        resetVIP();
        resetHourlyBonus();
        Player.Logins = 0;
        Player.Plays = 0;
        Player.Collects = 0;
        Player.TotalSpend = 0;
        Player.TotalEarn = 0;
        Player.Purchases = 0;
        Player.Collections = new Collections();
        // The top bar follows level-ups and would show the old level until the next one.
        TopNav.Instance?.levelDisplay.BindUI(force: true);
    }

    /// <summary>The soft restart, after a countdown of three seconds.</summary>
    public void refreshLobby() => RestartPopup.open(3);

    /// <summary>Opens the machine named in the field for one minute, shows it in the lobby and closes the panel.</summary>
    /// <remarks>
    /// The lobby drops every default unlock that no event stands behind each time it lays out its cards, the rebuild here
    /// included, so the unlock is marked as the developer's.
    /// </remarks>
    public void addTemporaryMachine()
    {
        Player.addTemporaryUnlockedMachine(_temporaryMachineName.Text, Clock.UtcNow + TemporaryUnlockTime,
            prioritySort: false, shouldAnimate: true, scrollIfUnlocked: true, TemporaryUnlockedMachineContext.UnlockMethod.Developer);
        MainLobby.existing?.init();
        PopupManager.instance.closePopup<DebugPopup>(PopupId.DEBUG_PANEL);
    }

    public void clearTemporaryMachines()
    {
        Player.Collections.temporaryUnlockedMachineContexts.Clear();
        Player.save(false);
        MainLobby.existing?.init();
    }

    /// <summary>Deleting the player is left to the server's own tools.</summary>
    public void deleteUser() { }

    protected override void OnFirstFrame() => UUIDText.Text = UUIDManager.device;
}
