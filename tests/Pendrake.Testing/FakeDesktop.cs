using Pendrake.Platform.Services;

namespace Pendrake.Testing;

/// <summary>The clipboard and the browser, as a test sees them.</summary>
public sealed class FakeDesktop : IClipboard, ILinkOpener
{
    public string Text { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public bool Open(string address)
    {
        OpenedLinks.Add(address);
        return true;
    }
}
