/*
 * Lays out the log page: a scrolling text of the messages, a mail address field, and buttons that
 * send or reload the text.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugViewLogsController
{
    const float ListWidth = 1560;
    const float ListHeight = 560;

    internal static Node Page(DebugPopup popup)
    {
        var page = new DebugViewLogsController();
        page.logTextField = DevKit.Text(size: 30).Aligned(Anchor.TopLeft);
        // Messages can contain any characters, so they are shown literally instead of being read
        // as markup.
        page.logTextField.Markup = false;
        // Keeps the text at size 30 however long the log grows; the list scrolls instead.
        page.logTextField.AutoFit = false;
        var list = ScrollView.Vertical(page.logTextField.Sized(ListWidth - 60, ListHeight)).Named("Log").Fill(20);
        var node = DevKit.Page(popup, "ViewLogs", "VIEW LOGS",
            Kit.Well(ListWidth, ListHeight).At(y: 110).Add(list),
            DevKit.Labelled("Mail to", DevKit.Field("Address", out var address, limit: 120), width: 960, labelWidth: 220)
                .At(-300, -290),
            DevKit.Button("SEND", page.sendEmail, Tone.Blue, 260).Named("SEND").At(340, -290),
            DevKit.Button("REFRESH", page.refresh, Tone.Quiet, 260).Named("REFRESH").At(640, -290));
        // A property cannot be passed as an out argument, hence the local.
        page.emailInputField = address;
        return node.With(page);
    }
}
