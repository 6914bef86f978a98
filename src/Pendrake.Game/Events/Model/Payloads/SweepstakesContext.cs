/*
 * Carries a sweepstakes' id, terms URL and two texts as stored strings, which code can set only
 * while the object is initialised.
 */
namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>The payload of a sweepstakes event.</summary>
public sealed class SweepstakesContext
{
    [field: Stored("_id")] public string id { get; init; } = "";
    [field: Stored("_termsUrl")] public string termsUrl { get; init; } = "";
    [field: Stored("_subText")] public string subText { get; init; } = "";
    [field: Stored("_thanksText")] public string thanksText { get; init; } = "";
}
