using Pendrake.Platform.Services;

namespace Pendrake.Testing;

/// <summary>The clipboard and the browser, as a test sees them.</summary>
public sealed class FakeDesktop : IClipboard, ILinkOpener
{
    public string Text { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    /// <summary>As on a computer with no browser and no mail program.</summary>
    public bool RefusesLinks { get; set; }

    public bool Open(string address)
    {
        if (RefusesLinks)
            return false;
        OpenedLinks.Add(address);
        return true;
    }
}
