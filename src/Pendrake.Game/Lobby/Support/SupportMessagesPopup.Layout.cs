/*
 * Assembles the popup's node tree and fills the private fields that the rest of the class works
 * on. The bubbles are kept as build functions, since BuildConversation makes one per message. The
 * help text and the row of buttons share the same place at the bottom, and BuildConversation
 * decides which of them shows.
 */
namespace Pendrake.Game.Lobby.Support;

public sealed partial class SupportMessagesPopup
{
    const float Width = 1840;
    const float Height = 1080;
    const float ListWidth = 1560;

    /// <summary>The conversation in a recess that scrolls, with the answers to it below.</summary>
    internal static SupportMessagesPopup Build()
    {
        var popup = Kit.Popup<SupportMessagesPopup>(Width, Height);
        // Starts with no height; SupportMessageLayoutGroup.refreshLayout sets it once the bubbles
        // have been measured.
        var list = new Node("Conversation").Sized(ListWidth, 0);
        popup._bubbleLayoutGroup = list.Attach(new SupportMessageLayoutGroup());
        popup._scroll = ScrollView.Vertical(list).Named("Messages").Sized(ListWidth, 700).At(y: 40);
        popup._supportBubbleTemplate = () => SupportMessageDisplayItem.BuildSupport(ListWidth - 40);
        popup._playerBubbleTemplate = () => SupportMessageDisplayItem.BuildPlayer(ListWidth - 40);

        popup._helpSubText = Kit.Body("Thanks for writing! Support's answers appear here and in your mailbox.", size: 40)
            .OnOneLine().Sized(1500, 80).At(Anchor.Bottom, y: 110).Node;
        // Hidden until BuildConversation finds that the newest message came from support.
        popup._replyButton = Kit.Button(Tone.Go, "REPLY", popup.onReplyClick, width: 440).Hidden().Node;
        popup._closeAppButton = Kit.Button(Tone.Stop, "RESET APP", popup.onCloseAppClick, width: 440).Hidden().Node;
        popup._closeButton = Kit.CloseButton(popup.close).Node;

        popup.mainPanel.Add(
            Kit.Well(ListWidth + 60, 760).At(y: 40),
            popup._scroll,
            popup._helpSubText,
            Kit.Row(Anchor.Bottom, y: 110, spacing: 40).Add(popup._closeAppButton, popup._replyButton),
            Kit.Title("SUPPORT MESSAGES", width: 1040),
            popup._closeButton);
        return popup;
    }
}
