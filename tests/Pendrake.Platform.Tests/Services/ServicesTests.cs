using Pendrake.Platform.Services;

namespace Pendrake.Platform.Tests.Services;

public sealed class ServicesTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// A null expectation means that the call returns false and the opener is not reached. Accepted
    /// addresses arrive normalised: a space becomes %20, and a scheme in capitals becomes lower
    /// case.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b?c=\"d\"", "https://example.com/a%20b?c=%22d%22")]
    [InlineData("HTTP://example.com", "http://example.com/")]
    [InlineData("mailto:help@example.com?subject=Help%20Request", "mailto:help@example.com?subject=Help%20Request")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    [InlineData("example.com", null)]
    [InlineData(null, null)]
    public void Only_web_and_mail_addresses_reach_the_system(string? address, string? expected)
    {
        var browser = new Browser();
        test.World.Provide<ILinkOpener>(browser);

        Assert.Equal(expected is not null, Links.Open(address));
        Assert.Equal(expected, browser.Opened);
    }

    /// <summary>
    /// The second column is the outcome for an address from data, passed on unchanged or refused.
    /// The third is for typed text, which is escaped first: the space before "--new-window" becomes
    /// %20, so the address stays in one piece.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?b=c", "https://example.com/a?b=c", "https://example.com/a?b=c")]
    [InlineData("HTTP://example.com", "HTTP://example.com", "http://example.com/")]
    [InlineData("https://example.com/a --new-window", null, "https://example.com/a%20--new-window")]
    [InlineData("https://example.com/\"a\"", null, "https://example.com/%22a%22")]
    [InlineData(" https://example.com/", null, "https://example.com/")]
    [InlineData("mailto:help@example.com", null, null)]
    [InlineData("file:///etc/passwd", null, null)]
    [InlineData("example.com", null, null)]
    [InlineData(null, null, null)]
    public void A_web_page_opens_exactly_as_data_names_it_and_escaped_as_a_person_typed_it(
        string? address, string? exact, string? typed)
    {
        var browser = new Browser();
        test.World.Provide<ILinkOpener>(browser);

        Assert.Equal(exact is not null, Links.OpenWeb(address));
        Assert.Equal(exact, browser.Opened);
        Assert.Equal(typed is not null, Links.OpenWeb(address, typed: true));
        // A refused typed address leaves the opener as the first call left it, hence the fallback
        // to the exact one.
        Assert.Equal(typed ?? exact, browser.Opened);
    }

    [Fact]
    public void The_device_id_outlives_the_run_and_a_spoilt_one_is_replaced()
    {
        var first = DeviceInfo.Id;
        Assert.Equal(first, IdInNextRun());

        // The text is not 32 lower-case hex digits, so the next run must make a new id and not use
        // this one.
        File.WriteAllText(Path.Combine(test.World.Options.DataFolder, "device-id"), "../other");
        var second = IdInNextRun();
        Assert.Matches("^[0-9a-f]{32}$", second);
        Assert.NotEqual(first, second);
    }

    string IdInNextRun()
    {
        // The same options mean the same data folder, as in a restart. The id is read before the
        // world is disposed.
        using var next = new World(test.World.Options);
        return DeviceInfo.Id;
    }

    sealed class Browser : ILinkOpener
    {
        public string? Opened { get; private set; }

        /// <summary>
        /// True for any address that is not null, so a false result in these tests comes from the
        /// link check and not from here.
        /// </summary>
        public bool Open(string address) => (Opened = address) is not null;
    }
}
