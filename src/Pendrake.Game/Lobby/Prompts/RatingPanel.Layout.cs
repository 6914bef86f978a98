/*
 * Builds the star page: five buttons, each an unlit star with a lit one on top, and the submit
 * button. Both lists are filled in the same order, so index 0 in each belongs to star 1;
 * RatingPanel relies on this to pair them and to work out the rating.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class RatingPanel
{
    const int Stars = 5;
    const float StarSize = 144;

    /// <summary>The first page of a rating prompt.</summary>
    internal static RatingPanel Build(string heading, string question, Action onSubmit)
    {
        var panel = new RatingPanel();
        for (var star = 1; star <= Stars; star++)
        {
            var lit = Kit.Piece("star", StarSize, StarSize).Named("Lit star").Node;
            panel._rateEffects.Add(lit);
            // No handler is given here, because SetRatingListeners attaches it.
            panel._rateButtons.Add(Kit.Pressable(Kit.Icon("star-off", StarSize).Add(lit), onClick: null).Named($"Star {star}"));
        }
        return panel.Fill().Add(Kit.PromptPage(
            heading,
            new Node().Add(
                Kit.Body(question, size: 46).Across(Anchor.Top, height: 150),
                Kit.Well(860, 200).At(Anchor.Bottom, y: 110).Add(Kit.Row(Anchor.Centre, spacing: 16).Add(panel._rateButtons))),
            panel.submitButton = Kit.Button(Tone.Go, "SUBMIT", onSubmit, width: 520)));
    }
}
