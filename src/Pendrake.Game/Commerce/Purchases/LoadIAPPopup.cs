namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The shade and spinner that block the game while the store or an advert has the floor.</summary>
/// <remarks>It is made with the popup manager, so it opens inside <see cref="show()"/> and no hide can come too early.</remarks>
public sealed class LoadIAPPopup : SpinnerPopup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.LOAD_IAP, SpinnerPopup.Build<LoadIAPPopup>)
    {
        queueLoadOnStart = true,
    };

    public static void show() => showSpinner(PopupId.LOAD_IAP);

    public static void hide() => hideSpinner(PopupId.LOAD_IAP);
}
