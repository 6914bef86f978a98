/*
 * Builds one entry of the list as a node clipped to its heading's height, with the answer panel
 * hanging just below the heading. Unfolding uncovers that panel by animating the node's height to
 * the open height worked out here. Build also adds the entry to its group; the support centre sets
 * itself on the entry later, and until then the need-help button does nothing.
 */
namespace Pendrake.Game.Lobby.Support;

public sealed partial class AccordianLayoutGroupItem
{
    const float ClosedHeight = 116;
    const float AnswerSize = 38;
    const float Inset = 44;
    const float NeedHelpHeight = 110;
    const float Gap = 12;

    /// <summary>A question on a raised heading, over its answer in a recess; the template says whether it offers contact.</summary>
    internal static AccordianLayoutGroupItem Build(
        AccordianLayoutGroup group, int index, string question, string answer, float width, bool offersContact)
    {
        // The turn of -90 is on the picture because the component sets the rotation of the node
        // around it: 90 when folded leaves the picture as drawn, 0 when open leaves it at -90.
        var arrowPicture = Kit.Icon("right", 56).Rotated(-90);
        var arrow = new Node("Arrow").Sized(56).At(Anchor.Right, x: -60).Add(arrowPicture);
        var answerText = Kit.Body(answer, size: AnswerSize).Aligned(Anchor.TopLeft);
        var answerWidth = width - 2 * Inset;
        // The entry is as tall as its answer, which the centre writes when the question is chosen.
        var answerHeight = answerText.Measure(answerWidth).Y;
        answerText.Text = "";
        // Without contact this is the answer's height plus 12 + 12 + 44 = 68; the button adds 110
        // + 12, which makes 190.
        var contentHeight = Gap + answerHeight + Gap + (offersContact ? NeedHelpHeight + Gap : 0) + Inset;
        var fadeGroup = new CanvasGroup();

        // Declared ahead because both click handlers capture it; it is assigned before Build
        // returns.
        AccordianLayoutGroupItem? item = null;
        var content = new Node("Answer").Sized(width, contentHeight).Against(Anchor.Top, y: -ClosedHeight).With(fadeGroup).Add(
            Kit.Well(width - 16, contentHeight + 40).Against(Anchor.Bottom, y: 4),
            answerText.Sized(answerWidth, answerHeight).Against(Anchor.Top, y: -Gap - 8));
        if (offersContact)
        {
            content.Add(Kit.Button(Tone.Blue, "STILL NEED HELP?", () => item!.onNeedHelpClick(), width: 520, height: NeedHelpHeight)
                .Against(Anchor.Bottom, y: Inset - 8));
        }

        var heading = Kit.Pressable(
            Kit.Tile(width, ClosedHeight).Named($"Question {index}").Add(
                Kit.Body(question, size: 42).OnOneLine().Fill(left: Inset, right: 130, bottom: 6).Aligned(Anchor.Left),
                arrow),
            () => item!.onClick()).Against(Anchor.Top);

        var node = new Node($"Entry {index}").Sized(width, ClosedHeight).Against(Anchor.Top).With(new Clip()).Add(content, heading);
        item = node.Attach(new AccordianLayoutGroupItem
        {
            group = group,
            fadeGroup = fadeGroup,
            arrow = arrow,
            content = answerText,
            _itemIndex = index,
            _closedHeight = ClosedHeight,
            _openHeight = ClosedHeight + contentHeight,
        });
        // Entries must be built in index order: the group stacks them in list order, and the
        // centre finds an answer's label by position.
        group.entries.Add(item);
        return item;
    }
}
