namespace Pendrake.Game.Events.PickBonus;

/// <summary>One covered tile of the pick game; a tap uncovers it, and the game says which prize lay beneath.</summary>
public sealed partial class PickBonusPickerItem : Component
{
    const float PopFromScale = 0.8f;
    const float PopSeconds = 0.75f;

    /// <summary>An emblem that the game reveals on a tile the player left is greyed and faint.</summary>
    static readonly Color LoserTint = new(0.75f, 0.75f, 0.75f, 0.25f);

    PickBonusEventGamePopup _pickBonusGamePopup = null!;
    Image _pickerImage = null!;
    Node _prizeSpot = null!;
    bool _picked;

    public bool picked => _picked;

    /// <summary>The emblem on the tile, once it has been uncovered or revealed.</summary>
    public Image? emblem { get; private set; }

    public bool isWinner { get; private set; }

    /// <summary>The tiles' picture; a tile keeps its own when given none.</summary>
    public void init(Sprite? sprite)
    {
        if (sprite is not null)
            _pickerImage.Sprite = sprite;
    }

    public void onClick()
    {
        if (_picked || !_pickBonusGamePopup.acceptsPicks)
            return;
        _picked = true;
        _pickBonusGamePopup.pickItem(this);
    }

    public void bindPrize(Func<Image> emblemTemplate, bool winner)
    {
        var copy = emblemTemplate().Under(_prizeSpot).At();
        if (!winner)
            copy.Color = LoserTint;
        copy.Node.UniformScale = PopFromScale;
        Tween.Scale(copy, 1, PopSeconds).Ease(Easing.OutElastic);
        _pickerImage.Enabled = false;
        (emblem, isWinner) = (copy, winner);
    }
}
