namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeBadgeDisplayItem
{
    internal const float Width = 320;
    const float Height = 420;

    internal static TimedChallengeBadgeDisplayItem Build()
    {
        var item = new TimedChallengeBadgeDisplayItem();
        var ranks = new Row(8).At(y: -72);
        for (var i = 0; i < 3; i++)
        {
            var rank = Kit.Piece("star", 74, 74);
            item._rankImages.Add(rank);
            ranks.Add(rank);
        }
        var fill = item._progressFillImage = Kit.Piece("fill-go", 0, 0).Fill(margin: 6);
        return item.Sized(Width, Height).Add(
            Kit.Tile(Width, Height),
            item._loadingIndicator = Kit.Spinner(110).At(y: 70).Node,
            item._badgeImage = Kit.Picture(sprite: null, 230, 230).At(y: 70).Named("Badge").Hidden(),
            ranks,
            item._progressBar = Kit.Pill(270, 56).At(y: -150).Add(
                fill, item._progressText = Kit.Number(size: 28).Fill(margin: 8).OnOneLine()).Node,
            item._dateText = Kit.Number(size: 38).Sized(270, 56).At(y: -150).OnOneLine());
    }
}
