namespace Pendrake.Game.Features.FreeSpins;

/// <summary>One stick of dynamite in the row above the reels: thrown once per respin, and back in its place after the series.</summary>
public sealed class Dynamite : Component
{
    const float FlightSeconds = 0.5f;

    public Image _dynamiteSprite = null!;
    float _startingXPos;
    float _startingYPos;
    float _startingZPos;

    /// <summary>Where it rests; there is no depth in this scene, so the third coordinate is kept and never used.</summary>
    public void Rest(Vector2 position)
    {
        (_startingXPos, _startingYPos, _startingZPos) = (position.X, position.Y, 0);
        Reset();
    }

    public void LaunchToDynamitePoint(Node target) => Tween.MoveInWorld(this, target.WorldPosition, FlightSeconds)
        .Ease(Easing.OutQuad).OnComplete(() => _dynamiteSprite.Enabled = false);

    public void Reset()
    {
        Tween.CancelAll(this);
        _dynamiteSprite.Enabled = true;
        Node.Position = new Vector2(_startingXPos, _startingYPos);
    }
}
