/*
 * Builds the node tree of one row and keeps in fields the parts that change later. Build has to
 * run before init, which writes the place, picture, badge and score through those fields. The
 * points, the prize and WIN TO RANK share the right side of the row, and init leaves just one of
 * the three active.
 */
namespace Pendrake.Game.Events.Tournaments.Screens;

public sealed partial class TournamentRankDisplay
{
    /// <summary>A row as wide and tall as its panel gives: the place, the picture with its badge, and the score on the right.</summary>
    internal static TournamentRankDisplay Build(TournamentDisplay display, float width, float height)
    {
        // Set first because init reads the local player's sprite from it, and a bot's picture
        // falls back to its default sprite.
        var row = new TournamentRankDisplay { _tournamentDisplay = display };
        var picture = height - 10;
        var rankWidth = height * 1.3f;
        // The picture starts 4 past the place column, so 24 leaves a gap of 20: at height 100 it
        // spans 134 to 224 and the score starts at 244.
        var scoreLeft = rankWidth + picture + 24;
        row._rankText = Kit.Number("", height * 0.4f).Aligned(Anchor.Centre).OnOneLine();
        row._pointsText = Kit.Number("", height * 0.44f).Aligned(Anchor.Right);
        row._winToRankText = Kit.Caption("WIN TO RANK", height * 0.36f).Aligned(Anchor.Right).Tinted(Palette.Lilac);
        row._prizeText = Kit.Heading("", height * 0.46f).Aligned(Anchor.Right);
        foreach (var text in new[] { row._pointsText, row._winToRankText, row._prizeText })
            text.OnOneLine();
        return row.Named("Place").Sized(width, height).Add(
            new Image(Resources.Sprite("art/tournaments/row")).Fill(),
            (row._playerHighlight = new Image(Resources.Sprite("art/tournaments/row-player")).Fill().Hidden().Node),
            row._rankText.Against(Anchor.Left, x: 4).Sized(rankWidth, height - 8),
            new Node("Picture").Against(Anchor.Left, x: rankWidth + 4).Sized(picture, picture).Add(
                (row._userImage = new Image { PreserveAspect = true }.Fill(margin: 3)),
                new Image(Resources.Sprite("art/tournaments/ring")).Fill(),
                (row._loadingSpinner = Kit.Spinner(picture * 0.6f).At().Node),
                (row._vipBadgeImage = new Image { PreserveAspect = true }.Sized(picture * 0.46f).Against(Anchor.BottomRight, x: 8, y: -6))),
            row._pointsText.Fill(left: scoreLeft, right: 14, top: 8, bottom: 8),
            row._winToRankText.Fill(left: scoreLeft, right: 14, top: 8, bottom: 8).Hidden(),
            row._prizeText.Fill(left: scoreLeft, right: 14, top: 6, bottom: 6).Hidden());
    }
}
