/*
 * Opens through the popup manager, which hands back the popup to be filled and then shown, and
 * closes when the game raises its reset event.
 */
namespace Pendrake.Game.Machine.UI.Paytable;

/// <summary>The paytable of the machine being played.</summary>
public sealed partial class InfoAndPaylinesPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.INFO_PAYLINES, Build)
    {
        destroyOnClose = true, inMachine = true,
    };

    Node _wholePayoutGrid = null!;

    public static void open() => PopupManager.instance.openPopup<InfoAndPaylinesPopup>(PopupId.INFO_PAYLINES, popup =>
    {
        popup.init();
        popup.show(true);
    });

    public override void close() => hideThenClose();

    protected override void OnFirstFrame() => SlotGame.instance.ResetEvent.Subscribe(this, close);

    void init()
    {
        // The child count keeps a second call from adding the rows again, and without a current
        // machine the column stays empty.
        if (SlotGame.instance.CurrentMachine is { } machine && _wholePayoutGrid.Children.Count == 0)
            Template.Build(machine.PaytableTemplate, _wholePayoutGrid);
    }
}
