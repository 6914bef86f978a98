using System.Text.Json;

namespace Pendrake.Game.Core.Analytics;

/// <summary>What a callback of the attribution service says about the campaign or link that brought the player.</summary>
sealed class AttributionData(JsonElement values)
{
    /// <summary>Stands for a campaign, source or short link that is not given.</summary>
    public const string Missing = "null";

    public bool IsOrganic => Text("af_status") != "Non-organic";
    public bool IsFirstLaunch => bool.TryParse(Text("is_first_launch"), out var first) && first;
    public string Campaign => Text("campaign") ?? Missing;
    public string Source => Text("media_source") ?? Missing;
    public string Shortlink => Text("shortlink") ?? Missing;
    public string DeepLink => Text("deep_link_value") ?? "";

    /// <summary>Null when the text is no JSON object.</summary>
    public static AttributionData? Read(string text)
    {
        try
        {
            var values = JsonSerializer.Deserialize<JsonElement>(text);
            return values.ValueKind == JsonValueKind.Object ? new(values) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    string? Text(string key) =>
        values.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : null;
}
