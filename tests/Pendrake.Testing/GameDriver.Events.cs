using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    EventManager? registryWithoutPickBonus;

    /// <summary>A registry is filled as it is made, before any machine is entered, so this comes in its first frame.</summary>
    void KeepPickBonusOutOfPlay()
    {
        if (setup.PickBonusEvent || EventManager.existing is not { } registry || registry == registryWithoutPickBonus)
            return;
        foreach (var shipped in registry.events.Values.Where(entry => entry.Type == EventType.PickBonus).ToList())
            registry.removeEvent(shipped);
        registryWithoutPickBonus = registry;
    }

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
            foreach (var shipped in registry.events.Values)
            {
                if (shipped.DialogImageUrl.Length > 0 && !seen.hasShown(shipped.DialogImageUrl))
                    seen.markShown(shipped.DialogImageUrl);
                if (shipped.isContentEvent && shipped.getProgress(shipped.Type) is { } progress)
                    SeeIntro(shipped, progress);
            }
            seen.save();
            UserInfo.instance.save(force: false);
        });
    }

    /// <summary>
    /// An event that opens at a later level starts its run now, as the registry would start it then, so that reaching the
    /// level does not bring its intro either.
    /// </summary>
    static void SeeIntro(EventContext shipped, EventProgressContext progress)
    {
        if (!shipped.anyConditionsActiveAndMet && shipped.getPayload<EventBasePayloadContext>() is { } payload
            && payload.md5 != progress.md5)
        {
            progress.onNewEventProgress();
            UserInfo.instance.Collections.eventProgress.setProgress(shipped.Type, progress, payload.md5);
        }
        progress.seenIntroPopup = true;
    }
}
