namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>A word on how the event's moons fill, with a way back to what the player was doing.</summary>
public sealed partial class RazaVivUzoraruProgressPopup : Popup
{
    /// <remarks>It has an id of its own: under the hub's id it would be handed the hub.</remarks>
    internal static readonly PopupDeclaration Declaration = new(PopupId.RAZA_VIV_UZORARU_PROGRESS, Build)
    {
        opener = PopupOpener.Of<Action?>(open),
    };

    public const string RAZA_VIV_UZORARU_PROGRESS = "raza_viv_uzoraru_progress";

    Action? _onClose;

    public static void open(Action? onClose) =>
        PopupManager.instance.openPopup<RazaVivUzoraruProgressPopup>(PopupId.RAZA_VIV_UZORARU_PROGRESS, popup =>
        {
            popup._onClose = onClose;
            popup.show(true);
            popup.logImpression();
        });

    public void logImpression() =>
        AnalyticsManager.existing?.LogEvent(RAZA_VIV_UZORARU_PROGRESS, new() { ["impression"] = RAZA_VIV_UZORARU_PROGRESS });

    public override void close() => hideThenClose(() => Utils.runOnce(ref _onClose));
}
