using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Pendrake.BingoScript;

/// <summary>
/// The payload of one event in the events file, found by the event's name and changed where it stands, so that the rest of
/// the file keeps its layout to the character.
/// </summary>
static partial class EventsFile
{
    static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The payload's text, and where its quoted string stands in the file.</summary>
    public static (string Payload, int Start, int End) FindPayload(string file, string eventName)
    {
        var names = NameKey().Matches(file).Where(match => match.Groups[1].Value == eventName).ToList();
        if (names.Count != 1)
            throw new InvalidDataException($"The events file names {names.Count} events \"{eventName}\"; one is needed.");
        var payload = PayloadKey().Match(file, names[0].Index + names[0].Length);
        var between = payload.Success ? file[names[0].Index..payload.Index] : "";
        if (!payload.Success || between.Contains("\"details\"", StringComparison.Ordinal))
            throw new InvalidDataException($"The event \"{eventName}\" has no payload after its name.");
        var start = payload.Index + payload.Length - 1;
        var end = start + 1;
        while (file[end] != '"')
            end += file[end] == '\\' ? 2 : 1;
        return (JsonSerializer.Deserialize<string>(file[start..(end + 1)])!, start, end + 1);
    }

    /// <summary>The file with the event's payload given <paramref name="rounds"/> in place of its <c>_bingoRounds</c>.</summary>
    public static string WithRounds(string file, string eventName, JsonArray rounds)
    {
        var (text, start, end) = FindPayload(file, eventName);
        var payload = JsonNode.Parse(text)!.AsObject();
        payload["_bingoRounds"] = rounds;
        var quoted = JsonSerializer.Serialize(payload.ToJsonString(Plain), Plain);
        return string.Concat(file.AsSpan(0, start), quoted, file.AsSpan(end));
    }

    public static JsonArray ToJson(IEnumerable<ScriptedRound> rounds) =>
        [.. rounds.Select(round => new JsonObject
        {
            ["_ballsToCall"] = Numbers(round.Balls),
            ["_bingoCards"] =
                new JsonArray([.. round.Cards.Select(card => new JsonObject { ["_bingoCardNumbers"] = Numbers(card) })]),
        })];

    static JsonArray Numbers(IEnumerable<int> numbers) => [.. numbers.Select(number => JsonValue.Create(number))];

    [GeneratedRegex("\"name\"\\s*:\\s*\"([^\"]*)\"")]
    private static partial Regex NameKey();

    [GeneratedRegex("\"payload\"\\s*:\\s*\"")]
    private static partial Regex PayloadKey();
}
