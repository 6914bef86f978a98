using Pendrake.Game.Core.Player;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;
using Pendrake.Platform;
using Pendrake.Platform.Scenes;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The list of timed challenges over the lobby, on the served feed, gliding to the next page every two seconds.</summary>
static class ChallengeScenes
{
    const float SecondsPerPage = 2;

    public static void OpenList()
    {
        var player = UserInfo.instance;
        player.Level = Math.Max(player.Level, TimedChallengeManager.LEVEL_LOCK);
        TimedChallengePopup.open();
        var waited = 0f;
        new Node("PageTurner").With(new UpdateComponent
        {
            onUpdate = () =>
            {
                if ((waited += Time.Delta) < SecondsPerPage)
                    return;
                waited = 0;
                PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupManager.PopupId.TIMED_CHALLENGE)?._scrollRectSnap
                    ?.incrementIndex(1, wrapAround: true);
            },
        }).Spawn();
    }
}
