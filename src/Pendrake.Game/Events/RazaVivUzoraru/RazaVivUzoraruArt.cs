namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The pictures and sounds of the event's bundle; the backdrops and the lettering have no stand-ins.</summary>
public sealed class RazaVivUzoraruArt(Bundle bundle) : EventArt(bundle)
{
    const string Kit = "art/kit/";

    /// <summary>The stand-in for each picture of the bundle.</summary>
    static readonly IReadOnlyDictionary<string, string> StandIns = new Dictionary<string, string>
    {
        ["zuvu-ruz"] = Kit + "star",
        ["zuvu-ruz-cheer"] = Kit + "star",
        ["pouch"] = "art/commerce/gift",
        ["burst"] = Kit + "rays",
        ["milestone-hidden"] = Kit + "icons/star-off",
        ["chest"] = "art/commerce/gift",
        ["chest-open"] = "art/commerce/gift",
        ["emblem"] = Kit + "badge",
        ["trail"] = Kit + "glow",
        ["side-item"] = Kit + "spark",
    };

    public const int Milestones = 6;

    protected override string? standIn(string name) =>
        StandIns.TryGetValue(name, out var path) ? path
        : name.StartsWith("milestone-", StringComparison.Ordinal) ? Kit + "icons/star-on"
        : null;

    public Sprite? Milestone(int index) => Find($"milestone-{index + 1}");
}
