namespace Pendrake.Game.Lobby.Widgets;

/// <summary>
/// Gives a label a font and a kind of lettering that are named by path; a path that names nothing changes nothing.
/// </summary>
public sealed class TextFontInjector(Label? _textComponent, string _fontPath = "", string _materialPath = "") : Component
{
    static readonly IReadOnlyDictionary<string, FontWeight> Fonts =
        Enum.GetValues<FontWeight>().ToDictionary(weight => $"Fonts/Inter/Inter-{weight}");

    static readonly IReadOnlyDictionary<string, TextStyle> Materials = new Dictionary<string, TextStyle>
    {
        ["Fonts/Inter/Body"] = TextStyles.Body,
        ["Fonts/Inter/Caption"] = TextStyles.Caption,
        ["Fonts/Inter/Number"] = TextStyles.Number,
        ["Fonts/Inter/Gold"] = TextStyles.Gold,
    };

    protected override void OnCreated()
    {
        if (_textComponent?.Style is not { } own)
            return;
        _textComponent.Style = Materials.GetValueOrDefault(_materialPath, own) with
        {
            Size = own.Size,
            Weight = Fonts.GetValueOrDefault(_fontPath, own.Weight),
        };
    }
}
