using Pendrake.Game.Machine.UI;

namespace Pendrake.Game.Machine.Session;

public sealed partial class AgnosticFeatureHandler
{
    internal static AgnosticFeatureHandler Build()
    {
        var handler = new AgnosticFeatureHandler();
        handler._razaVivUzoraruGauge = Kit.Pill(360, 56).Named("Bet gauge").Hidden().Node.Add(
            handler._razaVivUzoraruGaugeLevel = Kit.Piece("fill-gold", 346, 42),
            Kit.Picture("art/commerce/gift", 96, 96).At(-190, 8));
        return handler.At(BottomNavMachine.BetX, 125).Add(handler._razaVivUzoraruGauge);
    }
}
