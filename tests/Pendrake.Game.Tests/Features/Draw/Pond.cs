using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.Draw;
using State = Pendrake.Game.Features.Draw.DrawBonusStage_Marigold2.DrawBonusGameState;

namespace Pendrake.Game.Tests.Features.Draw;

/// <summary>Plays Marigold's fishing draws as a player does: a tap on the prompt, then a swipe up the pond.</summary>
static class Pond
{
    public const string Machine = "Marigold";
    public const string Tap = "TAP TO CAST";

    /// <summary>Long enough for the free spins that come before a draw, and for the draw itself.</summary>
    const float LongestWaitSeconds = 180;

    public static DrawBonusPopup? Popup => PopupManager.instance.getOpenPopup<DrawBonusPopup>(PopupId.DRAW_BONUS_STAGE);

    public static DrawBonusStage_Marigold2? Stage => Popup?.drawBonusStage as DrawBonusStage_Marigold2;

    public static DrawBonusOperation Operation(this GameDriver game) =>
        game.Machine.MachineView.opManager.OperationList.OfType<DrawBonusOperation>().Single();

    public static DrawBonusFeature Feature(this GameDriver game) => game.Machine.Config.FindFeature<DrawBonusFeature>()!;

    public static bool HasDraw(SpinResult result) => result.Winnings.Exists(winning => winning.Payout.RewardType == "Bonus");

    /// <summary>The number of draws that the engine made for a spin and its free spins.</summary>
    public static int Draws(Spin spin) => spin.Result.AdditionalSpins.Prepend(spin.Result).Count(HasDraw);

    /// <summary>A draw waits for the tap that casts.</summary>
    public static bool Waiting => Stage is { currentGameState: State.STAGE_1_WAITING };

    /// <summary>Runs the game until the condition holds, playing each draw that waits on the way.</summary>
    public static void RunPlayingDraws(this GameDriver game, Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames * GameDriver.FrameSeconds < GameDriver.LongestSpinSeconds, "The condition never held.");
            if (Waiting)
                game.PlayDraw();
            else
                game.Step();
        }
    }

    public static void RunUntilStage(this GameDriver game, State state) =>
        game.RunUntil(() => Stage?.currentGameState == state, LongestWaitSeconds, $"the stage reaches {state}");

    /// <summary>Swipes from the bottom of the pond to its top.</summary>
    public static void SwipeUp(this GameDriver game)
    {
        var area = Stage!.swipeUpScrollRectSnap.Node.WorldBounds;
        game.Drag(new Vector2(area.Centre.X, area.Min.Y + area.Size.Y * 0.3f), new Vector2(area.Centre.X, area.Max.Y));
    }

    /// <summary>Plays the draw that is about to start, and answers the fish that it landed.</summary>
    public static DrawBonusItem PlayDraw(this GameDriver game)
    {
        game.RunUntilStage(State.STAGE_1_WAITING);
        game.Click(Tap);
        game.RunUntilStage(State.STAGE_2_WAITING);
        game.SwipeUp();
        game.RunUntilStage(State.STAGE_2_ANIMATING);
        return Stage!.drawnFishPosition.GetAllBelow<DrawBonusItem>().Single();
    }

    /// <summary>Plays every draw of the spin, whatever its free spins bring, until the spin ends; answers the fish caught.</summary>
    /// <param name="beforeCast">Looks at the pond as each draw waits for the tap, given the fish caught so far.</param>
    public static List<int> PlayToTheEnd(this GameDriver game, Action<IReadOnlyList<int>>? beforeCast = null)
    {
        var caught = new List<int>();
        for (var frames = 0; SlotGame.instance.spinning; frames++)
        {
            Assert.True(frames * GameDriver.FrameSeconds < GameDriver.LongestSpinSeconds, "The spin never ended.");
            if (Stage is not { currentGameState: State.STAGE_1_WAITING })
            {
                game.Step();
                continue;
            }
            beforeCast?.Invoke(caught);
            var fish = game.PlayDraw();
            caught.Add(Stage!.drawBonusItems.IndexOf(fish));
        }
        return caught;
    }
}
