namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>What the payloads of content events have in common; any event's payload may be read as one.</summary>
public partial class EventBasePayloadContext
{
    /// <summary>The hours before the end of its window in which the event counts as leaving soon.</summary>
    [field: Stored("_leavingSoonHours")] public float LeavingSoonHours { get; set; }

    /// <summary>The version of the event's content.</summary>
    [field: Stored("_md5")] public string md5 { get; init; } = "";

    [field: Stored("_displayName")] public string displayName { get; init; } = "";
    [field: Stored("_dependencyMd5")] public string dependencyMd5 { get; init; } = "";
    [field: Stored("_carouselMarqueeText")] public string carouselMarqueeText { get; init; } = "";
    [field: Stored("_dependenciesUrl")] public string dependenciesUrl { get; init; } = "";
    [field: Stored("_dependenciesFilename")] public string dependenciesFilename { get; init; } = "";
    [field: Stored("_eventTabIconUrl")] public string eventTabIconUrl { get; init; } = "";
    [field: Stored("_currencies")] public List<EventCurrencyContext> currencies { get; init; } = [];
    [field: Stored("_currencyWeights")] public List<float> currencyWeights { get; init; } = [];
    [field: Stored("_showComingSoon")] public bool showComingSoon { get; init; }
    [field: Stored("_hideCarouselTimer")] public bool hideCarouselTimer { get; init; }
}
