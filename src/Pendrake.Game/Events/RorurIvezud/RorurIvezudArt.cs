/*
 * Names a substitute picture, by art path, for pieces of the event's art. Names outside the table
 * and the chest rule get null, meaning no substitute.
 */
namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>The pictures and sounds of the event's bundle; the backdrops and the lettering have no stand-ins.</summary>
public sealed class RorurIvezudArt(Bundle bundle) : EventArt(bundle)
{
    const string Kit = "art/kit/";

    static readonly IReadOnlyDictionary<string, string> StandIns = new Dictionary<string, string>
    {
        ["daub"] = Kit + "icons/star-on",
        ["daub-free"] = Kit + "icons/star-on",
        ["shard"] = Kit + "spark",
        ["shard-burst"] = Kit + "rays",
        ["emblem"] = Kit + "badge",
        ["guide"] = Kit + "star",
        ["guide-cheer"] = Kit + "star",
        ["firework-1"] = Kit + "rays",
        ["firework-2"] = Kit + "rays",
        ["firework-3"] = Kit + "rays",
        ["consolation"] = "art/commerce/gift",
    };

    /// <summary>
    /// The exact name is tried first, then the prefix, case-sensitively: "shard-burst" gives
    /// "art/kit/rays", any name starting with "chest" gives the gift, and "Chest" gives null.
    /// </summary>
    protected override string? standIn(string name) =>
        StandIns.TryGetValue(name, out var path) ? path
        : name.StartsWith("chest", StringComparison.Ordinal) ? "art/commerce/gift"
        : null;
}
