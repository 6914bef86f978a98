/*
 * Builds the node tree of the money-bags game and hands the game the labels, pictures and buttons
 * that its logic drives. The bags are created row by row, and that order gives each bag the index
 * by which the game later finds its value and lights it. The offer stands above the bags, and the
 * two buttons with the tries counter between them below.
 */
namespace Pendrake.Game.Features.MiniGames;

public sealed partial class MoneyBagsMiniGame
{
    const float BoardWidth = 1880;
    const float BoardHeight = 1080;
    const float BagSize = 200;

    /// <param name="rows">The number of bags on each row, as the bag sheet lays them out.</param>
    internal static MoneyBagsMiniGame Build(
        Sprite bag, IReadOnlyList<int> rows, string title, int highlightTicks, int highlightsPerTick, float startTime, float endTime)
    {
        // The tick settings must be in place before the game starts, because startMiniGame sizes
        // its highlight lists from them.
        var game = new MoneyBagsMiniGame
        {
            HighlightTickCount = highlightTicks, MaxHighlightHighlightsPerTick = highlightsPerTick,
            _startTime = startTime, _endTime = endTime,
        };
        var bags = Kit.Column(Anchor.Centre, y: 60, spacing: 16).Named("Bags");
        // No rows gives a board without bags. Rows of 3 and 4 give indexes 0 to 2 and then 3 to 6.
        foreach (var (row, count) in rows.Index())
        {
            var line = Kit.Row(Anchor.Centre, spacing: 26).Named($"Row {row}").Under(bags);
            (line.FitWidth, line.FitHeight) = (true, true);
            for (var i = 0; i < count; i++)
            {
                var picture = Kit.Picture(bag, BagSize, BagSize);
                // Starts empty; startMiniGame writes the amount once the bet is known.
                var amount = Kit.Number("", 40).Sized(BagSize * 0.8f, 56).At(y: -48).OnOneLine();
                // Picture and amount are added in step, so one index means the same bag in both
                // lists, running on across the rows.
                game.BagImages.Add(picture);
                game.BagAmountTexts.Add(amount);
                // The picture is already in the list, so Count - 1 is this bag's own index.
                line.Add(new Node($"Bag {game.BagImages.Count - 1}").Sized(BagSize).Add(picture, amount));
            }
        }
        var take = Kit.Button(Tone.Go, "TAKE", game.TakeOfferButtonPressed, width: 420);
        var again = Kit.Button(Tone.Blue, "TRY AGAIN", game.TryAgainButtonPressed, width: 420);
        (game.TakeButton, game.RejectButton) = (take, again);
        // resetMiniGame and the fades write to this group, so it must be assigned before the game
        // is initialised.
        game._canvasGroup = new CanvasGroup();
        var tries = Kit.Column(Anchor.Centre, spacing: 4);
        (tries.FitWidth, tries.FitHeight) = (true, true);
        return game.Named("Money bags").Sized(BoardWidth, BoardHeight).With(game._canvasGroup).Add(
            Kit.Panel(BoardWidth, BoardHeight),
            Kit.Title(title, width: 1100),
            Kit.Row(Anchor.Top, y: -200, spacing: 24).Add(
                Kit.Caption("OFFER", size: 46).Sized(190, 70),
                Kit.Well(520, 110, goldRim: true).Add(game.TotalOfferText = Kit.Heading("0", size: 66).Fill(margin: 14).OnOneLine())),
            bags,
            Kit.Row(Anchor.Bottom, y: 120, spacing: 50).Add(
                take,
                tries.Add(
                    Kit.Caption("TRIES LEFT", size: 34).Sized(220, 50),
                    Kit.Well(150, 90).Add(game.NumPicksText = Kit.Number("0", 50).Fill(margin: 10))),
                again));
    }
}
