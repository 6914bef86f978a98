/*
 * Builds event contexts from JSON text. Add goes through Make, which goes through Read and, for a
 * condition, When; only Add registers the event with EventManager.
 */
namespace Pendrake.Game.Tests.Events;

/// <summary>Events as a server would write them, with single quotes standing for double ones.</summary>
static class TestEvents
{
    public const string Ended = "'utcStartAt':1000,'utcEndAt':2000";

    /// <summary>
    /// Every single quote is replaced, so a text read here cannot contain a plain apostrophe.
    /// </summary>
    public static T Read<T>(string json) where T : notnull => Json.Read<T>(json.Replace('\'', '"'));

    /// <summary>A condition for purchasers and others alike.</summary>
    public static Condition When(string fields) => Read<Condition>($"{{'purchaserType':-1,{fields}}}");

    public static EventContext Make(
        EventType type, string name = "event", string payload = "", string? when = null, string more = "")
    {
        // The payload is JSON inside a JSON string: {'a':1} becomes {\'a\':1} here, and Read then
        // turns each \' into \", which is a valid escape.
        var escaped = payload.Replace("'", "\\'");
        var rest = more == "" ? "" : $",{more}";
        var made = Read<EventContext>($"{{'name':'{name}','type':{(int)type},'payload':'{escaped}'{rest}}}");
        if (when is not null)
            made.Conditions.Add(When(when));
        return made;
    }

    public static EventContext Add(
        EventType type, string name = "event", string payload = "", string? when = null, string more = "")
    {
        var made = Make(type, name, payload, when, more);
        EventManager.instance.addEvent(made);
        return made;
    }

    public static string Names(IEnumerable<EventContext> events) => string.Join(" ", events.Select(entry => entry.Name));
}
