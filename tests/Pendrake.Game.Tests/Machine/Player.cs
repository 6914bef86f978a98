using Pendrake.Game.Features.Wheel;
using Pendrake.Game.Tests.Features.Draw;
using Pendrake.Game.Tests.Features.MiniGames;

namespace Pendrake.Game.Tests.Machine;

/// <summary>Plays a spin to its end as a player would, answering every bonus game that waits for a tap, a swipe or a choice.</summary>
static class Player
{
    const string Take = "TAKE";

    /// <summary>Long enough for a tapped control to take the tap, so that it is not tapped again while it answers.</summary>
    const float AfterTapSeconds = 0.5f;

    /// <summary>
    /// Runs until the spin has ended: each draw is cast, each pick game is picked through, each offer of the money bags is
    /// taken and each wheel that waits is spun.
    /// </summary>
    public static void PlayToTheEnd(this GameDriver game)
    {
        for (var frames = 0; Play.Slots.spinning; frames++)
        {
            Assert.True(frames * GameDriver.FrameSeconds < GameDriver.LongestSpinSeconds, "The spin never ended.");
            if (Pond.Waiting)
                game.PlayDraw();
            else if (Answer(game))
                game.Run(AfterTapSeconds);
            else
                game.Step();
        }
    }

    /// <summary>Taps what a waiting bonus game asks for; false where none waits.</summary>
    static bool Answer(GameDriver game)
    {
        if (Gulch.Game?.items.FirstOrDefault(item => item.interactable && game.IsReachable(item.Node)) is { } pick)
        {
            game.Click(pick);
            return true;
        }
        if (MoneyBagsFixture.Game is not null && game.CanClick(Take))
        {
            game.Click(Take);
            return true;
        }
        if (game.Presents<WheelOperation>()
            && game.All<BonusSpinWheel>().FirstOrDefault(wheel => wheel.interactable && wheel.spinButton is { } hub
                && game.IsReachable(hub.Node)) is { spinButton: { } button })
        {
            game.Click(button);
            return true;
        }
        return false;
    }
}
