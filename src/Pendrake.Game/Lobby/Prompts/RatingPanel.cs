/*
 * Turns a click on a star into a rating from 1 to 5 and lights the stars up to it in turn. Init
 * attaches the handlers, puts the stars out and disables submit, which the first click enables.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Five stars that light up one after another, and the button that submits them.</summary>
public sealed partial class RatingPanel : Component
{
    const float rateEffectTiming = 0.2f;

    readonly List<Button> _rateButtons = [];
    readonly List<Node> _rateEffects = [];
    readonly List<int> _starIds = [];

    public Button submitButton { get; private set; } = null!;

    /// <summary>0 until a star is chosen.</summary>
    public int selectedRating { get; private set; }

    public void Init()
    {
        SetRatingListeners();
        submitButton.Interactable = false;
    }

    public void SetRatingListeners()
    {
        foreach (var (button, litStar) in _rateButtons.Zip(_rateEffects))
        {
            // Clearing first keeps a repeated call from leaving two handlers on one star.
            button.RemoveAllListeners();
            button.Clicked += () => OnRatingClicked(litStar);
            litStar.Active = false;
        }
    }

    public void OnRatingClicked(Node litStar)
    {
        // A star that is not in the list gives -1 + 1 = 0, which is ignored.
        var rating = _rateEffects.LastIndexOf(litStar) + 1;
        if (rating == 0)
            return;
        // Lights still waiting from an earlier click are cancelled, or they could come on above a
        // lower rating chosen since.
        _starIds.ForEach(id => Tween.Cancel(id));
        _starIds.Clear();
        foreach (var (index, star) in _rateEffects.Index())
        {
            // Going from 2 to 5 keeps stars 1 and 2 lit and lights 3, 4 and 5 after 0, 0.2 and 0.4
            // seconds. Going from 5 to 2 puts out the upper three at once and schedules nothing.
            star.Active = index < Math.Min(rating, selectedRating);
            if (index >= selectedRating && index < rating)
                _starIds.Add(Utils.setTimeout(this, rateEffectTiming * (index - selectedRating), () => Light(star)).Id);
        }
        selectedRating = rating;
        submitButton.Interactable = true;
    }

    static void Light(Node star)
    {
        star.Active = true;
        Utils.bounce(star);
    }
}
