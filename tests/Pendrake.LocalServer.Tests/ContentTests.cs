/*
 * Checks what the server gives out as content: the configuration with its digest, the files that
 * the configuration points to, the HTML pages and the refusal of paths that lead elsewhere. Tests
 * ask for the configuration through CheckVersion and pick it apart with Machines and Ladders.
 * Tests that change files, or try to leave the folder, first call ServeACopy. The last two check
 * the shipped data itself, so a wrong number in a data file fails here though no code has changed.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Pendrake.LocalServer.Tests;

public sealed class ContentTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The first call sends a digest that matches nothing and gets action 1 with the configuration;
    /// the second sends back the digest received and gets action 0 without it. The restart between
    /// them shows that the digest does not depend on the run of the server. The store templates
    /// come either way.
    /// </summary>
    [Fact]
    public void The_configuration_comes_only_when_its_digest_differs()
    {
        var first = CheckVersion("new");
        server.Restart();
        var second = CheckVersion((string)first["md5"]!);

        Assert.Equal((1, 0), ((int)first["jsonAction"]!, (int)second["jsonAction"]!));
        Assert.Null(second["json_config"]);
        Assert.NotEmpty(second["json_store_templates"]!["currency_1"]!.AsArray());
    }

    [Fact]
    public async Task Every_address_of_the_catalogue_and_both_pages_come_with_length_and_digest()
    {
        var addresses = Machines(CheckVersion("new")).Values
            .SelectMany(machine => machine.AsObject())
            .Where(field => field.Key.Contains("Url"))
            .Select(field => (string)field.Value!)
            .ToList();
        Assert.Contains($"{server.Address}bundles/EmberPeak", addresses);

        foreach (var address in addresses.Concat([$"{server.Address}tos.htm", $"{server.Address}pp.htm"]))
        {
            // Stopping at the headers matters: once HttpClient has buffered a body it can work out
            // the length itself, and a missing Content-Length header would go unnoticed.
            using var response = await server.Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            var length = response.EnsureSuccessStatusCode().Content.Headers.ContentLength;
            var body = await response.Content.ReadAsByteArrayAsync();
            Assert.Equal(body.Length, length);
            // The entity tag is the MD5 of the body in lower-case hex, inside the double quotes
            // that are part of a tag.
            Assert.Equal($"\"{Convert.ToHexStringLower(MD5.HashData(body))}\"", response.Headers.ETag!.Tag);
        }
    }

    [Theory]
    [InlineData("sweepstakes.htm")]
    [InlineData("tos.htm")]
    public async Task A_page_is_served_as_html_and_everything_it_links_to_is_there(string page)
    {
        using var response = await server.Client.GetAsync($"{server.Address}{page}");
        Assert.Equal("text/html", response.EnsureSuccessStatusCode().Content.Headers.ContentType?.MediaType);
        var links = System.Text.RegularExpressions.Regex.Matches(await response.Content.ReadAsStringAsync(), "href=\"([^\"]+)\"")
            .Select(link => link.Groups[1].Value)
            .ToList();
        Assert.Contains("page.css", links);
        foreach (var link in links)
        {
            // Links are resolved against the server's root, so relative ones such as page.css are
            // fetched there, while an absolute one keeps its own address.
            using var linked = await server.Client.GetAsync(new Uri(server.Address, link));
            Assert.True(linked.IsSuccessStatusCode, $"{page} links to {link}, which is {(int)linked.StatusCode}");
        }
    }

    [Fact]
    public void Versions_follow_the_files_and_a_missing_bundle_costs_only_its_machine()
    {
        // The test edits and deletes files, so it works on a copy and leaves the shared content
        // alone.
        var folder = server.ServeACopy();
        var reply = CheckVersion("new");
        var before = Machines(reply);
        File.AppendAllText(Path.Combine(folder, "bundles/EmberPeak"), "changed");
        File.Delete(Path.Combine(folder, "cards/MidnightMasque/card.png"));
        // Sending the earlier digest also proves that it has changed: had it stayed the same, the
        // reply would carry no configuration and Machines would throw.
        var after = Machines(CheckVersion((string)reply["md5"]!));

        // Compares field by field under the machine's name, so the two edits must show up as
        // exactly two version fields. A lost card picture changes its version and leaves the
        // machine listed.
        var changed = from name in before.Keys
                      from field in before[name].AsObject()
                      where !JsonNode.DeepEquals(field.Value, after[name][field.Key])
                      select name + field.Key;
        Assert.Equal(["EmberPeak_bundleVersion", "MidnightMasque_cardVersion"], changed.Order(StringComparer.Ordinal));

        File.Delete(Path.Combine(folder, "bundles/EmberPeak"));
        // Without its bundle the machine itself goes, while the others stay in the same order.
        Assert.Equal(before.Keys.Except(["EmberPeak"]), Machines(CheckVersion("new")).Keys);
    }

    [Fact]
    public async Task No_path_leads_out_of_the_content()
    {
        server.ServeACopy();
        // The list mixes plain, percent-encoded and backslash forms of climbing out, an absolute
        // path, a folder and an encoded null character.
        string[] paths =
        [
            "../server.db", "%2e%2e/server.db", "..%2fserver.db", "..%5cserver.db", "cards/../../server.db", server.DatabaseFile,
            "cards", "tos.htm%00", "",
        ];
        // Uri would otherwise resolve the ".." segments before sending, and the server would never
        // see the paths under test.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        foreach (var path in paths)
        {
            using var response = await server.Client.GetAsync(new Uri(server.Address + path, verbatim));
            Assert.InRange((int)response.StatusCode, 400, 499);
        }
    }

    [Fact]
    public void The_shipped_configuration_keeps_the_rules_that_the_game_does_not_check()
    {
        var reply = CheckVersion("new");
        var configuration = reply["json_config"]!;
        var bets = Ladders(configuration, "betLevels", "betAmounts");
        var xp = Ladders(configuration, "xpByBetLevel", "xpAmounts");
        // Counts the bets that are unlocked at level 1 or below, which are those a new player has.
        var firstSteps = configuration["ftux"]!["bet_unlocks"]!.AsArray().Count(level => (int)level! <= 1);

        Assert.Superset(new HashSet<string> { "standard", "featured" }, bets.Keys.ToHashSet());
        foreach (var (key, ladder) in bets)
        {
            // A ladder holds multiples of 20, without repeats, in rising order; filtering and
            // sorting it must therefore give it back unchanged.
            Assert.Equal(ladder.Where(bet => bet % 20 == 0).Distinct().Order(), ladder);
            // At least ten steps, the first at most 40 and the last above 24,000.
            Assert.True(ladder is [<= 40, .., > 24_000] and { Count: >= 10 }, key);
            // Experience is looked up by the same step as the bet, so both lists need the same
            // length under the same key.
            Assert.Equal(ladder.Count, xp[key].Count);
        }
        foreach (var (name, machine) in Machines(reply))
        {
            Assert.True((int)machine["_size"]! is 0 or 2 or 4, name);
            Assert.Contains((string)machine["_betLevel"]!, bets.Keys);
            // The index counts from zero: with unlock levels 1, 1, 1, 2 three bets are open at
            // once, and a jackpot may ask for index 0 to 2. A missing index counts as 0.
            Assert.InRange((int?)machine["_jackpotContext"]!["_minBetIndex"] ?? 0, 0, firstSteps - 1);
            var isBuiltIn = File.Exists(Path.Combine(server.Options.ServedFolder, "../builtin", name));
            Assert.Equal(!isBuiltIn, (bool)machine["_isDownloadableMachine"]!);
        }
    }

    [Fact]
    public void The_offline_ladders_repeat_the_standard_one()
    {
        var configuration = CheckVersion("new")["json_config"]!;
        // The file holds comments, which the JSON parser rejects unless told to skip them.
        var offline = JsonNode.Parse(
            File.ReadAllText(Path.Combine(server.Options.ServedFolder, "../data/bet-ladders.json")),
            documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;

        AssertAll("_offlineBetLevelConfig", Ladders(configuration, "betLevels", "betAmounts")["standard"]);
        AssertAll("_offlineBetLevelXpConfig", Ladders(configuration, "xpByBetLevel", "xpAmounts")["standard"]);

        void AssertAll(string table, List<long> standard) => Assert.All(
            offline[table]!.AsObject(),
            ladder => Assert.Equal(standard, ladder.Value!["_betAmounts"]!.AsArray().GetValues<long>()));
    }

    /// <summary>
    /// Keyed by name; a name listed twice makes ToDictionary throw, so each test that calls this
    /// also checks that names are unique.
    /// </summary>
    static Dictionary<string, JsonNode> Machines(JsonNode reply) =>
        reply["json_config"]!["machines"]!.AsArray().ToDictionary(machine => (string)machine!["_name"]!, machine => machine!);

    static Dictionary<string, List<long>> Ladders(JsonNode configuration, string list, string amounts) =>
        configuration["dynamicBetLevels"]![list]!.AsArray().ToDictionary(
            ladder => (string)ladder!["betLevelDescription"]!, ladder => ladder![amounts]!.AsArray().GetValues<long>().ToList());

    JsonNode CheckVersion(string md5) => server.Succeed($"GET versions/100/?platform=android&md5={md5}&user=ann");
}
