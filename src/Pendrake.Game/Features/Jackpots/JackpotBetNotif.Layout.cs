/*
 * Builds the toast's node tree and holds the two colour pairs that Bind chooses between. The
 * bubble is drawn with the toast's own gradient material, so Bind recolours it by changing that
 * material, while the arrow has to be tinted separately.
 */
namespace Pendrake.Game.Features.Jackpots;

public sealed partial class JackpotBetNotif
{
    static readonly Color _eligibleTopColor = Color.Hex("#2fa82c");
    static readonly Color _eligibleBottomColor = Color.Hex("#0a5416");
    static readonly Color _notMetTopColor = Color.Hex("#d8284c");
    static readonly Color _notMetBottomColor = Color.Hex("#6e0620");

    /// <summary>A speech bubble that points down.</summary>
    internal static JackpotBetNotif Build()
    {
        // The gold piece behind the bubble is larger by the rim on all sides: 772 by 162.
        const float width = 760, height = 150, rim = 6;
        var toast = new JackpotBetNotif();
        var bubble = Kit.Piece("rounded", width, height);
        bubble.Material = toast.background;
        return toast.Sized(width, height).Add(
            Kit.Piece("rounded", width + 2 * rim, height + 2 * rim).Tinted(Palette.Gold),
            Kit.Piece("pointer", 84, 50).Tinted(Palette.Gold).At(Anchor.Bottom, y: -25),
            bubble,
            toast._arrowImage = Kit.Piece("pointer", 72, 44).At(Anchor.Bottom, y: -18),
            toast.text = Kit.Body(size: 40).Fill(margin: 16, left: 30, right: 30));
    }
}
