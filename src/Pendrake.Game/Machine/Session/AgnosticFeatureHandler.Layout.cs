/*
 * Builds the handler's node tree: a bet gauge and a container-gain pop, both hidden until
 * updateBetGauge and PopCurrencyGain show them. The fields that the rest of the class changes are
 * assigned while the tree is put together, so a handler must come from Build before its steps run.
 */
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Machine.UI;

namespace Pendrake.Game.Machine.Session;

public sealed partial class AgnosticFeatureHandler
{
    const string ContainerStandIn = "art/commerce/gift";

    internal static AgnosticFeatureHandler Build()
    {
        // The shard flash is left out of the Add calls below, since it belongs over the reels.
        var handler = new AgnosticFeatureHandler { _bingoShardCollection = RorurIvezudShardCollection.Build() };
        handler._razaVivUzoraruGauge = Kit.Pill(360, 56).Named("Bet gauge").Hidden().Node.Add(
            handler._razaVivUzoraruGaugeLevel = Kit.Piece("fill-gold", 346, 42),
            handler._razaVivContainerForGauge = Container(96).At(-190, 8));
        handler._currencyDisplayObject = Kit.Pill(280, 116).Named("Containers gained").At(y: 170).Hidden().Node.Add(
            handler._razaVivContainer = Container(120).At(-90, 6),
            handler._currencyAwardedText = Kit.Heading("+0", 76).Aligned(Anchor.Left).OnOneLine().Sized(150, 96).At(x: 60));
        return handler.At(BottomNavMachine.BetX, 125).Add(handler._razaVivUzoraruGauge, handler._currencyDisplayObject);
    }

    /// <summary>The flash of shards, which the machine's screen places over the reels.</summary>
    internal RorurIvezudShardCollection bingoShardCollection => _bingoShardCollection;

    /// <summary>The tutorial that a first round starts; a handler without one starts none.</summary>
    internal void SetTutorial(RorurIvezudFTUE tutorial) => _rorurIvezudFTUE = tutorial;

    static Image Container(float size)
    {
        var image = Kit.Picture(ContainerStandIn, size, size);
        // ShowContainerIcons later swaps the event's own sprite into this square, which must not
        // stretch it.
        image.PreserveAspect = true;
        return image;
    }
}
