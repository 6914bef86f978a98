/*
 * Builds one tab's nodes and keeps those that the tab's logic recolours, rewrites or hides. The
 * plate is both the tap area and the image that shows the selection, and the tab component sits on
 * it beside the update component that drives the countdown. Texts, colours and icon are filled in
 * later by init.
 */
namespace Pendrake.Game.Events.Hub;

public sealed partial class EventTab
{
    const float Width = 316;
    const float Height = 276;

    /// <summary>The built-in icon of each type of content event, for a payload that names no icon of its own.</summary>
    static readonly IReadOnlyDictionary<EventType, string> BuiltInIcons = new Dictionary<EventType, string>
    {
        [EventType.RazaVivUzoraru] = "art/Events/Charm_Pouches",
    };

    EventPopup _eventPopup = null!;
    IReadOnlyList<Sprite?> _eventSprites = [];
    Node _indicator = null!;
    Image _selectedImage = null!;
    Image _eventImage = null!;
    Image _secondaryLineImage = null!;
    Image _expirationBackingImage = null!;
    Label _eventTitleText = null!;
    Label _expirationTimerText = null!;
    UpdateComponent _expirationTimerUpdateComponent = null!;

    /// <summary>A rounded plate, white for its colours to show, with the icon above the name and the time left below.</summary>
    internal static EventTab Build(EventPopup hub)
    {
        // The hub is set at construction because OnCreated subscribes to its event through this
        // field.
        var tab = new EventTab { _eventPopup = hub };
        // One entry for each enum value in ascending order, null where no icon is built in. bindUI
        // indexes this list by the type's number, which matches as long as the values run from 0
        // without gaps.
        tab._eventSprites = [.. Enum.GetValues<EventType>().Select(type => BuiltInIcons.GetValueOrDefault(type) is { } path
            ? Resources.FindSprite(path)
            : null)];
        var plate = Kit.Piece("rounded", Width, Height);
        tab._selectedImage = plate;
        Kit.Pressable(plate, tab.onClick);
        plate.Named("Tab").With(tab, tab._expirationTimerUpdateComponent = new UpdateComponent { onUpdate = tab.onExpirationTimerUpdate })
            .Add(
                Kit.Piece("well", Width - 24, Height - 24).Fill(margin: 12),
                tab._eventImage = Kit.Icon("star-on", 112).At(Anchor.Top, y: -74),
                tab._eventTitleText = Kit.Number(size: 38).Across(Anchor.Top, 46, y: -136, margin: 24),
                tab._secondaryLineImage = Kit.Piece("rounded", Width - 70, 8).At(Anchor.Bottom, y: 86),
                tab._expirationBackingImage = Kit.Piece("rounded", Width - 40, 56).At(Anchor.Bottom, y: 40).Add(
                    tab._expirationTimerText = Kit.Body(size: 30).OnOneLine().Fill(left: 14, right: 14, top: 6, bottom: 8)),
                tab._indicator = Kit.Badge("!", out _, size: 66).At(Anchor.TopRight, -20, -20).Hidden().Node);
        return tab;
    }
}
