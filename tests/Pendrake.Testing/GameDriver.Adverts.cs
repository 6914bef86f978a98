using Pendrake.Game.Commerce.Ads.House;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>Makes the adverts of this launch slow, unavailable, failing or cancelled.</summary>
    public HouseAdverts Adverts { get; private set; } = null!;

    public bool AdvertIsPlaying => All<HouseAdvert>().Any();

    /// <summary>Waits for an advert and sits through it.</summary>
    public void WatchAdvert()
    {
        RunUntil(() => AdvertIsPlaying);
        RunUntil(() => !AdvertIsPlaying);
    }
}
