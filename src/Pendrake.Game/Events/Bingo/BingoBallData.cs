namespace Pendrake.Game.Events.Bingo;

/// <summary>The look of the balls of each column, B to O: the ball's picture and the colour of its lettering.</summary>
public sealed class BingoBallData
{
    public List<Sprite?> _ballMaterials = [];
    public List<Color> _ballTextColors = [];

    public Sprite? materialOf(BingoBall.BallType type) => _ballMaterials.ElementAtOrDefault((int)type);

    public Color textColorOf(BingoBall.BallType type) =>
        (int)type < _ballTextColors.Count ? _ballTextColors[(int)type] : Color.Black;
}
