namespace Pendrake.Game.Features.MiniGames;

public sealed partial class MiniGamePopup
{
    /// <summary>A shade over the machine; the game, made from the machine's template, lies on the empty panel.</summary>
    internal static MiniGamePopup Build() => Kit.BarePopup<MiniGamePopup>();
}
