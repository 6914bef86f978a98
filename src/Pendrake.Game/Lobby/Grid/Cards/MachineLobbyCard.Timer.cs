/*
 * Runs the countdown pill for coming-soon machines, limited-time machines and temporary unlocks.
 * BindTimer, called from bindUI, picks the unlock and decides whether the pill and its update
 * component are on. The component then calls updateTimer, which chooses the deadline to show or
 * ends the countdown with the expired message.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class MachineLobbyCard
{
    Node _temporaryUnlockContainer = null!;
    Label _temporaryUnlockTimerText = null!;
    UpdateComponent _tempUnlockUpdateComponent = null!;
    TemporaryUnlockedMachineContext? _tempUnlockedMachineContext;
    bool _showingComingSoon;

    /// <summary>The machine's unlock that lasts longest; the local one on a tie.</summary>
    public TemporaryUnlockedMachineContext? SelectUnlockContext()
    {
        var local = UserInfo.instance.isTemporaryLocalUnlockedMachine(machineContext.name);
        var temporary = UserInfo.instance.isTemporaryUnlockedMachine(machineContext.name);
        // A missing temporary unlock makes the comparison false, so the local one is returned;
        // with neither, the result is null. A local end at 12:00 and a temporary one at 13:00 give
        // the temporary one.
        return local is null || temporary?.expirationTime > local.expirationTime ? temporary : local;
    }

    public void updateTimer()
    {
        var window = machineContext.expiringContent;
        if (window.isComingSoon)
        {
            ShowCountdown(window.startTimeDateTime);
        }
        else if (window is { isTemporaryContent: true, isActiveNow: true })
        {
            // The machine has just opened, so its locks and badges need a new bind. bindUI clears
            // the flag before it reaches updateTimer again through BindTimer, which keeps this
            // from recursing without end.
            if (_showingComingSoon)
                bindUI();
            ShowCountdown(window.endTimeDateTime);
        }
        else if (window.isTemporaryContent || _tempUnlockedMachineContext is { isExpired: true })
        {
            // A limited window that is neither coming soon nor active has ended, just like an
            // expired unlock.
            disableTemporaryUnlock();
            showExpiredMessage();
        }
        else if (_tempUnlockedMachineContext is { } unlock)
        {
            ShowCountdown(unlock.expirationDateTime);
        }
    }

    public void disableTemporaryUnlock() => _temporaryUnlockContainer.Active = _tempUnlockUpdateComponent.Enabled = false;

    void BindTimer()
    {
        _tempUnlockedMachineContext = SelectUnlockContext();
        var counts = _tempUnlockedMachineContext is not null || _showingComingSoon
            || (machineContext.expiringContent.isTemporaryContent && !machineContext.isLevelLocked);
        // This comes before updateTimer, which may switch both off again if the time has already
        // run out.
        _temporaryUnlockContainer.Active = _tempUnlockUpdateComponent.Enabled = counts;
        if (counts)
            updateTimer();
    }

    void ShowCountdown(DateTime until) =>
        _temporaryUnlockTimerText.Text =
            Utils.convertTimerString(until, showDaysOnly: true, useUTC: true, showEmptyMinutes: true);
}
