namespace Pendrake.Game.Core.Themes;

/// <summary>Covers the lobby while its override loads, and goes once it has; the player may also close it and play on.</summary>
public sealed partial class UIOverrideLoadingPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.UIOVERRIDE_LOADING, Build)
    {
        destroyOnClose = true, opener = PopupOpener.Of(open),
    };

    public static void open() =>
        PopupManager.instance.openPopup<UIOverrideLoadingPopup>(PopupId.UIOVERRIDE_LOADING, popup => popup.show(true));

    public override void close() => hideThenClose();

    static bool OverrideLoaded =>
        UIOverrideManager.existing?.OverrideForUIElementIsLoaded(OverridableUIElement.MainLobby) == true;

    protected override void OnUpdate()
    {
        if (state == PopupState.Open && OverrideLoaded)
            close();
    }
}
