/*
 * Builds the frame that the rating popups share: the star page, a page of thanks and a page of
 * regret, under one close button. The buttons are bound to the popup's virtual handlers, so a
 * subclass's override is what runs.
 */
namespace Pendrake.Game.Lobby.Prompts;

public abstract partial class RatingPrompt
{
    protected static T Build<T>(string title, IElement picture, string heading, string question) where T : RatingPrompt, new()
    {
        var popup = Kit.Prompt<T>(Kit.Title(title), picture);
        popup._ratingPanel = RatingPanel.Build(heading, question, popup.onSubmitClicked);
        // The order must match the Page enum, because ShowPage compares each index with the enum's
        // value: Stars 0, Review 1, Regret 2.
        popup._pages =
        [
            popup._ratingPanel.Node,
            Kit.PromptPage(
                "THANK YOU!",
                "We're glad you like it! Would you tell others, too? This opens the game's page in your browser.",
                Kit.Button(Tone.Go, "WRITE A REVIEW", popup.onReviewClicked, width: 660)),
            Kit.PromptPage(
                "THANKS FOR TELLING US",
                "We're sorry that it fell short. Tell us what went wrong, and we'll do our best to make it right!",
                Kit.Button(Tone.Blue, "OK!", popup.onCloseClicked, width: 360),
                Kit.Button(Tone.Go, "CONTACT US", popup.onContactClicked, width: 480)),
        ];
        popup.mainPanel.Add(popup._pages).Add(Kit.CloseButton(popup.onCloseClicked));
        return popup;
    }
}
