using System.Globalization;

namespace Pendrake.Game.Events.Tournaments;

/// <summary>
/// A developer's tool that collects pictures for simulated players: it walks consecutive profile ids of a social network's
/// picture service and stores each profile's picture in the file cache as "{id}.png", one at a time with a pause between.
/// Nothing in the game starts it; it runs where a scene carries it, with its settings filled in.
/// </summary>
public sealed class FakeUserImageScraper : Component
{
    /// <summary>The picture service's query under its base address: {0} is the profile id, {1} the access token.</summary>
    public const string PictureQuery = "v4.0/{0}/picture?redirect=false&access_token={1}";

    const int PicturesPerRun = 500;
    const string FileNameFormat = "{0}.png";

    /// <summary>The social network's API base address, ending in "/"; a setting of the tool alone.</summary>
    public string apiBaseAddress = "";

    /// <summary>An access token of the social network's API; a setting of the tool alone.</summary>
    public string accessToken = "";

    /// <summary>The first profile id of a run; a setting of the tool alone.</summary>
    public long firstProfileId;

    public float _delaySecondsBetweenCalls = 2;

    public string _facebookFormatURL => apiBaseAddress + PictureQuery;

    protected override void OnFirstFrame() => init(PicturesPerRun, firstProfileId);

    /// <summary>Fetches <paramref name="imagesToGrab"/> pictures from profile id <paramref name="fbId"/> on, one after another.</summary>
    public void init(int imagesToGrab, long fbId)
    {
        if (imagesToGrab < 1)
            return;
        var url = string.Format(CultureInfo.InvariantCulture, _facebookFormatURL, fbId, Uri.EscapeDataString(accessToken));
        CorvalenWebServices.instance.scrapeFacebookImage(
            url,
            reply => CacheManager.instance.getTextureByUrl(
                reply.data.url,
                _ => Tween.After(this, _delaySecondsBetweenCalls, () =>
                {
                    Log.Info($"Downloaded Image: {imagesToGrab}");
                    init(imagesToGrab - 1, fbId + 1);
                }),
                string.Format(CultureInfo.InvariantCulture, FileNameFormat, fbId),
                useBlankTextureOnError: true),
            (code, error, _) => Log.Warning($"The picture of profile {fbId} could not be asked for: {code} {error}"));
    }
}
