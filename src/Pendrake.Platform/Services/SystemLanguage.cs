namespace Pendrake.Platform.Services;

/// <summary>The user's language. The host provides it, because the program's own culture is always the invariant one.</summary>
/// <param name="Code">Its two lower-case letters.</param>
public sealed record SystemLanguage(string Code)
{
    public static readonly SystemLanguage English = new("en");

    static readonly Dictionary<string, string> Names = new()
    {
        ["ar"] = "Arabic", ["cs"] = "Czech", ["da"] = "Danish", ["de"] = "German", ["el"] = "Greek", ["en"] = "English",
        ["es"] = "Spanish", ["fi"] = "Finnish", ["fr"] = "French", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["nb"] = "Norwegian",
        ["nl"] = "Dutch", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["zh"] = "Chinese",
    };

    /// <summary>Its name in English.</summary>
    public string Name => Names.GetValueOrDefault(Code, "Unknown");

    public override string ToString() => Name;
}
