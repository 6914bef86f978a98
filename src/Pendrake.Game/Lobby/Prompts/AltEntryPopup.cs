namespace Pendrake.Game.Lobby.Prompts;

/// <summary>The notice that everything can be played without buying anything.</summary>
public sealed partial class AltEntryPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.ALT_ENTRY, Build);

    public static void open() => PopupManager.instance.openPopup<AltEntryPopup>(PopupId.ALT_ENTRY, popup => popup.show(true));

    public override void close() => hideThenClose();
}
