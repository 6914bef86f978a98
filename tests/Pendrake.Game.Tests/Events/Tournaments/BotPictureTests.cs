/*
 * Covers how tournament entrants get their faces: a downloaded picture is shared through
 * CacheManager until its last wearer resets, and an entrant without a face draws one when botIndex
 * is read.
 */
using Pendrake.Game.Core.Content;
using Pendrake.Game.Events.Tournaments;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Storage;

namespace Pendrake.Game.Tests.Events.Tournaments;

public sealed class BotPictureTests
{
    [Fact]
    public void A_downloaded_face_worn_by_two_entrants_stays_until_the_second_lets_it_go()
    {
        using var game = GameDriver.InLobby();
        // Two entrants with one index share one address, and so one cached file name.
        var (first, second) = (Wearing(250), Wearing(250));
        var pictures = new List<Sprite?>();
        first.getBotTexture(pictures.Add);
        second.getBotTexture(pictures.Add);
        game.RunUntil(() => pictures.Count == 2);
        var fileName = CacheManager.FileNameOf(BotManager.getUrlByBotIndex(250)!);
        Assert.Same(pictures[0], pictures[1]);

        first.reset();
        Assert.Same(pictures[0], CacheManager.instance.getTexture(fileName));
        Assert.Equal((BotManager.NOT_SET, 0UL, false), (first.storedBotIndex, first.points, first.isLocalUser));

        second.reset();
        // The cache still yields a sprite for the file, but a new instance, which shows that the
        // shared one went with its last wearer.
        var again = CacheManager.instance.getTexture(fileName);
        Assert.NotNull(again);
        Assert.NotSame(pictures[0], again);
    }

    [Fact]
    public void An_entry_without_a_face_draws_one_when_asked_and_keeps_it()
    {
        using var game = GameDriver.InLobby();
        var entry = new TournamentPlayer();
        // The first read draws the face; the second must return the same one and not draw again.
        var drawn = entry.botIndex;
        Assert.True(drawn == BotManager.NO_FACEBOOK || drawn is >= 1 and <= BotManager.LOCAL_BOT_COUNT);
        Assert.Equal(drawn, entry.botIndex);
    }

    static TournamentPlayer Wearing(int botIndex) => Json.Read<TournamentPlayer>($$"""{"_botIndex": {{botIndex}}}""");
}
