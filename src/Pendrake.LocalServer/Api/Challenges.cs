using System.Text.Json.Nodes;
using Pendrake.LocalServer.Content;

namespace Pendrake.LocalServer.Api;

/// <summary>The feed of timed challenges: those of the file, each given its recurring windows from the present.</summary>
/// <remarks>
/// A challenge's "window" of so many hours becomes its conditions: the window that holds the present and the given number
/// ahead, laid end to end from the start of 1970. Each condition's id is its window's number, which stays the same from one
/// request to the next, since the game keeps the progress of each window under the challenge's id and that number.
/// </remarks>
sealed class Challenges(ServedFiles files, TimeProvider clock, bool served)
{
    const string FeedFile = "challenges.json";

    public Reply List(Call call)
    {
        var feed = files.ReadJson(FeedFile);
        if (!served)
            feed["challenges"] = new JsonArray();
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (feed["challenges"] is JsonArray challenges)
        {
            for (var i = 0; i < challenges.Count; i++)
            {
                if (challenges[i] is JsonObject challenge)
                    challenges[i] = Served(challenge, now, call.Origin);
            }
        }
        return Reply.Success(feed);
    }

    /// <summary>The conditions go first, as in the game's record.</summary>
    static JsonObject Served(JsonObject challenge, long now, Uri origin)
    {
        var served = new JsonObject();
        if (challenge["window"] is JsonObject window)
            served["conditions"] = WindowsOf(window, now);
        foreach (var (key, value) in challenge.ToArray())
        {
            if (key == "window")
                continue;
            challenge.Remove(key);
            served[key] = key == "badgeUrl" && value?.GetValue<string>() is { Length: > 0 } path
                && !Uri.IsWellFormedUriString(path, UriKind.Absolute)
                    ? new Uri(origin, path).AbsoluteUri
                    : value;
        }
        return served;
    }

    static JsonArray WindowsOf(JsonObject window, long now)
    {
        var length = (long)TimeSpan.FromHours(window["hours"]!.GetValue<double>()).TotalMilliseconds;
        var ahead = window["ahead"]?.GetValue<int>() ?? 0;
        var present = now / length;
        var conditions = new JsonArray();
        for (var number = present; number <= present + ahead; number++)
            conditions.Add(WelcomeMail.ConditionOf(checked((int)number), number * length, (number + 1) * length - 1));
        return conditions;
    }
}
