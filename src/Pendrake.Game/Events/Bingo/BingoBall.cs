/*
 * Draws one numbered ball, deriving its whole look from that number. init stores the number and
 * bindUI repaints from it: the number's range gives the column, which picks the picture and
 * lettering colour from _ballData and the letter from Letters. show only animates opacity and
 * scale, leaving the number and the node's Active flag alone.
 */
namespace Pendrake.Game.Events.Bingo;

/// <summary>One ball in the rack: its column's colour, its letter and its number.</summary>
public sealed partial class BingoBall : Component
{
    /// <summary>The letter's rim is its colour darkened by this.</summary>
    static readonly Color OutlineShade = new(0.7f, 0.7f, 0.7f, 1);

    const float ShowFadeSeconds = 0.25f;
    const float ShowScaleSeconds = 0.5f;
    const float HideFadeSeconds = 0.15f;
    const float HideScaleSeconds = 0.25f;

    // The template's parts; the layout sets them.
    internal CanvasGroup canvasGroup = null!;
    internal Label numberText = null!;
    internal Label bingoText = null!;
    internal Image ballImage = null!;
    internal BingoBallData _ballData = null!;

    /// <summary>
    /// Set through init; after a direct change the ball keeps its old look until bindUI runs.
    /// </summary>
    public int _number;

    public Node _rectTransform => Node;

    public BallType type => ballTypeByNumber(_number);

    public void init(int number)
    {
        _number = number;
        bindUI();
    }

    public void bindUI()
    {
        var ballType = type;
        var color = _ballData.textColorOf(ballType);
        ballImage.Sprite = _ballData.materialOf(ballType);
        numberText.Text = _number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        numberText.Style = numberText.Style with { Color = color, OutlineColor = color * OutlineShade };
        // The enum's order must match Letters: number 31 gives N, whose value 2 picks the third
        // letter.
        bingoText.Text = Letters[(int)ballType];
        bingoText.Style = bingoText.Style with { Color = color, OutlineColor = color * OutlineShade };
    }

    public void show(bool shouldShow)
    {
        if (shouldShow)
        {
            // The fade takes half as long as the scaling, so the ball is opaque while the bounce
            // still settles.
            Tween.Alpha(canvasGroup, 1, ShowFadeSeconds);
            Tween.Scale(this, 1, ShowScaleSeconds).Ease(Easing.OutBounce);
        }
        else
        {
            Tween.Alpha(canvasGroup, 0, HideFadeSeconds);
            Tween.Scale(this, 0, HideScaleSeconds).Ease(Easing.OutQuad);
        }
    }
}
