namespace Pendrake.Game.Core.Player;

/// <summary>The text forms in which the player record stores a name and a map of counts.</summary>
public static class UserInfoExtensions
{
    /// <summary>Replaces the characters that would break an embedded JSON text. A name that holds a stand-in loses it.</summary>
    public static string toSafeUsernameString(this string name) =>
        name.Replace('"', '\u00A9').Replace('{', '\u0099').Replace('}', '\u00AE');

    public static string fromSafeUsernameString(this string name) =>
        name.Replace('\u00A9', '"').Replace('\u0099', '{').Replace('\u00AE', '}');

    public static string toJsonString(this IEnumerable<KeyValuePair<string, int>>? map) =>
        "{" + string.Join(",", (map ?? []).Select(item => $"\"{item.Key}\":{item.Value}")) + "}";

    /// <summary>A value that is no whole number reads as 0.</summary>
    public static OrderedDictionary<string, int> fromJsonString(this string text)
    {
        var map = new OrderedDictionary<string, int>();
        foreach (var item in text.Replace("{", "").Replace("}", "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = item.Split(':');
            map[pair[0].Replace("\"", "")] = int.TryParse(pair.ElementAtOrDefault(1), out var value) ? value : 0;
        }
        return map;
    }
}
