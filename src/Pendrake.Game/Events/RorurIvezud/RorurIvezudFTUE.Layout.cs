/*
 * Builds the tutorial's shade and first message, both hidden, and hands the drawer and shard
 * display to the component that drives them. startFTUE later reveals them, and each tap on the
 * shade goes to onClick, which moves to the next state.
 */
using Pendrake.Game.Events.Drawer;

namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudFTUE
{
    public const string FirstRoundMessage = "You made your first bingo round! Tap to find out where to play it.";

    const string RoundIcon = "art/Events/Bingo_Rounds";

    Node _dimmer = null!;
    Node _msg1 = null!;
    SlidingDrawerController _drawer = null!;
    /// <summary>
    /// When null, MachineRests has no shard flash to wait for and checks only the game, the machine
    /// and the popups.
    /// </summary>
    RorurIvezudShardCollection? _shards;

    /// <summary>A shade over the whole machine, and the first message in the middle; a tap anywhere on it moves on.</summary>
    internal static RorurIvezudFTUE Build(SlidingDrawerController drawer, RorurIvezudShardCollection? shards = null)
    {
        var tutorial = new RorurIvezudFTUE { _drawer = drawer, _shards = shards };
        tutorial._dimmer = new Node("Tutorial").Fill().Hidden()
            .With(new Image { Color = Palette.Shade }, new HitArea(), new Button(tutorial.onClick))
            .Add(tutorial._msg1 = Kit.Panel(1000, 330).Named("First round").At(y: 40).Hidden().Add(
                Kit.Picture(RoundIcon, 230, 230).At(Anchor.Left, x: 150),
                Kit.Body(FirstRoundMessage, 50).Fill(margin: 40, left: 290)).Node);
        return tutorial.Fill().Add(tutorial._dimmer);
    }
}
