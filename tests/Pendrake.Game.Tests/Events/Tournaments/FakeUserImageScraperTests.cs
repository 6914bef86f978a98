/*
 * Runs the picture scraper against a made-up service that stands in the game's HTTP chain. The
 * service registers itself as the world's message handler, answers lookups and picture requests by
 * their address, and records the lookups with the game clock's time. The tests create it before
 * the scraper, let game time pass, and then judge the run by the recorded lookups, the cached
 * files and the log.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Pendrake.Game.Core.Content;
using Pendrake.Game.Events.Tournaments;
using Pendrake.Platform;
using Pendrake.Platform.Assets;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Storage;

namespace Pendrake.Game.Tests.Events.Tournaments;

public sealed partial class FakeUserImageScraperTests
{
    const string Service = "https://profiles.test/";

    [Fact]
    public void A_run_stores_each_profiles_picture_under_its_id_one_at_a_time_and_ends_at_the_first_failed_lookup()
    {
        using var game = GameDriver.InLobby();
        var service = new PictureService(game, brokenPicture: 1002, failedLookup: 1004);
        new Node("Scraper").Attach(new FakeUserImageScraper { apiBaseAddress = Service, accessToken = "a b", firstProfileId = 1000 });

        // Five lookups at least two seconds apart take eight seconds or more, so twenty leave room
        // to show that nothing follows the failed one.
        game.Run(20);

        // 1004 is asked for and fails, which ends the run, so 1005 never appears.
        Assert.Equal([1000, 1001, 1002, 1003, 1004], service.Lookups.Select(lookup => lookup.Id));
        // The space in the token "a b" has to arrive escaped as %20.
        Assert.All(service.Lookups, lookup => Assert.EndsWith("/picture?redirect=false&access_token=a%20b", lookup.Address));
        // A picture that cannot be fetched costs only itself.
        Assert.Equal([true, true, false, true], new[] { 1000, 1001, 1002, 1003 }.Select(id => CacheManager.instance.hasFile($"{id}.png")));
        // Zipping the list with itself less its first entry pairs neighbours: five lookups give
        // four gaps, measured on the game's clock.
        Assert.All(service.Lookups.Zip(service.Lookups.Skip(1)), pair => Assert.True(pair.Second.At - pair.First.At >= TimeSpan.FromSeconds(2)));
        Assert.Contains(game.Log, entry => entry.Message.Contains("Downloaded Image: 500"));
        Assert.Contains(game.Log, entry => entry.Message.Contains("profile 1004"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Nothing_is_fetched_for_no_pictures(int count)
    {
        using var game = GameDriver.InLobby();
        var service = new PictureService(game, brokenPicture: 0, failedLookup: 0);
        // Attached disabled, so that the explicit init call with a count of 0 or -3 is what the
        // test exercises.
        var scraper = new Node("Scraper").Attach(new FakeUserImageScraper { apiBaseAddress = Service, Enabled = false });
        scraper.init(count, 7);
        game.Run(3);
        Assert.Empty(service.Lookups);
    }

    /// <summary>A social network's picture service, made up: it tells where each profile's picture is, and serves it.</summary>
    sealed partial class PictureService : DelegatingHandler
    {
        readonly GameDriver game;
        readonly byte[] picture = Resources.Bytes("art/Bots/1.png");
        readonly int brokenPicture, failedLookup;

        /// <summary>
        /// The base argument is evaluated before the body, so the inner handler is the one provided
        /// until now, or a plain socket handler, and not this object. Requests that neither pattern
        /// matches are passed on to it.
        /// </summary>
        public PictureService(GameDriver game, int brokenPicture, int failedLookup)
            : base(game.World.FindService<HttpMessageHandler>() ?? new SocketsHttpHandler { UseProxy = false })
        {
            (this.game, this.brokenPicture, this.failedLookup) = (game, brokenPicture, failedLookup);
            game.World.Provide<HttpMessageHandler>(this);
        }

        public List<(long Id, string Address, DateTimeOffset At)> Lookups { get; } = [];

        /// <summary>
        /// A lookup is answered with JSON that names a picture address carrying the same id, and
        /// the second pattern recognises that address when the scraper asks for it.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var address = request.RequestUri!.AbsoluteUri;
            if (LookupAddress().Match(address) is { Success: true } lookup)
            {
                var id = long.Parse(lookup.Groups[1].Value);
                // Requests may be handled off the test's thread, so additions to the list are
                // locked.
                lock (Lookups)
                    Lookups.Add((id, address, game.Clock.GetUtcNow()));
                return id == failedLookup
                    ? Reply(HttpStatusCode.InternalServerError, "{}"u8.ToArray())
                    : Reply(HttpStatusCode.OK, Encoding.UTF8.GetBytes("{\"data\": {\"url\": \"https://pictures.test/" + id + ".jpg\"}}"));
            }
            if (PictureAddress().Match(address) is { Success: true } file)
            {
                // The broken picture's lookup succeeds and only its file gives a 404. The others
                // share the same bytes, with their MD5 in quotes as the ETag.
                return long.Parse(file.Groups[1].Value) == brokenPicture
                    ? Reply(HttpStatusCode.NotFound, [])
                    : Reply(HttpStatusCode.OK, picture, $"\"{Md5.Of(picture)}\"");
            }
            return await base.SendAsync(request, token);
        }

        static HttpResponseMessage Reply(HttpStatusCode status, byte[] body, string? eTag = null)
        {
            var response = new HttpResponseMessage(status) { Content = new ByteArrayContent(body) };
            if (eTag is not null)
                response.Headers.TryAddWithoutValidation("etag", eTag);
            return response;
        }

        /// <summary>
        /// Group 1 is the profile id; the question mark must follow, so a lookup without a query is
        /// not recognised.
        /// </summary>
        [GeneratedRegex(@"^https://profiles\.test/v4\.0/(\d+)/picture\?")]
        private static partial Regex LookupAddress();

        [GeneratedRegex(@"^https://pictures\.test/(\d+)\.jpg")]
        private static partial Regex PictureAddress();
    }
}
