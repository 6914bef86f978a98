using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pendrake.Game.Machine.Building;

/// <summary>The contents of a machine's machine.json, which docs/machines.md explains.</summary>
public sealed record MachineDescription(
    string DisplayName,
    string Accent,
    MachineDescription.ReelWindow Reels,
    MachineDescription.Place Frame,
    MachineDescription.Place Title,
    OrderedDictionary<string, MachineDescription.SymbolArt> Symbols,
    List<string> Rules,
    JsonElement Operations,
    Dictionary<string, JsonElement>? Settings = null,
    float BannerCountY = -130,
    JsonElement? Components = null)
{
    public const string FileName = "machine.json";

    public static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public Color AccentColor => Color.Hex(Accent);

    public static MachineDescription Read(AssetSource bundle) =>
        JsonSerializer.Deserialize<MachineDescription>(bundle.Text(FileName), Format)
        ?? throw new JsonException($"{FileName} is empty.");

    public static Curve CurveOf(float[][] keys) => new(keys.Select(key => (key[0], key[1])));

    /// <param name="Width">Of one reel.</param>
    /// <param name="Overhang">How far a winning symbol may reach beyond the window.</param>
    /// <param name="Peek">How much of the buffer rows shows above and below the window.</param>
    public sealed record ReelWindow(int Count, float Width, float Height, float Gap, float Y, float Overhang = 40, float Peek = 0)
    {
        public float OpeningHeight => Height + 2 * Peek;

        public float TotalWidth => Count * (Width + Gap) - Gap;

        public float XOf(int reel) => (reel - (Count - 1) / 2f) * (Width + Gap);
    }

    public sealed record Place(float Y);

    public sealed record SymbolArt(string? Art = null, string? Title = null, float Size = 1, Puppet? Animated = null);

    public sealed record Puppet(List<PuppetPart> Parts, Dictionary<string, List<PuppetTrack>> Clips, bool HideOriginal = true);

    public sealed record PuppetPart(
        string Name, string Art, float X = 0, float Y = 0, float[]? Pivot = null, string? Parent = null);

    public sealed record PuppetTrack(string Part, TrackProperty Property, float[][] Keys);
}
