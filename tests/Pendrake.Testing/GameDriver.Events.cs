using Pendrake.Game.Events.Hub;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>
    /// Counts the shipped events' dialogs and intros as seen once the first lobby has started their runs, just before the
    /// steps after login would announce them, unless the setup leaves them to greet the player.
    /// </summary>
    void SeeEventAnnouncements()
    {
        if (setup.EventAnnouncements)
            return;
        PostLoginManager.instance.StateChangedEvent.Subscribe(state =>
        {
            if (state != PostLoginManager.State.EMAIL_REMINDER_POPUP || EventManager.existing is not { } registry)
                return;
            var seen = EventDialogPopup.saveContext;
            seen.load();
            foreach (var running in registry.events.Values.Where(entry => entry.anyConditionsActiveAndMet))
            {
                if (running.DialogImageUrl.Length > 0 && !seen.hasShown(running.DialogImageUrl))
                    seen.markShown(running.DialogImageUrl);
                if (running.isContentEvent && running.getProgress(running.Type) is { } progress)
                    progress.seenIntroPopup = true;
            }
            seen.save();
            UserInfo.instance.save(force: false);
        });
    }
}
