using Pendrake.Game.Events.Hub;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The event hub over the lobby, on the events that run, with the content of the first one up.</summary>
static class EventScenes
{
    public static void OpenHub() => EventPopup.open(null, showGameplay: false, onOpen: null);
}
