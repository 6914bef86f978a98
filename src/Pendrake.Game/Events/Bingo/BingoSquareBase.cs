namespace Pendrake.Game.Events.Bingo;

/// <summary>Something laid over a square in place of its plain face, which shows the square's number in its own way.</summary>
public abstract class BingoSquareBase : Component
{
    internal Image? _backgroundIcon;
    internal ParticleSystem? _particleEffects;
    internal Label? _numberText;
    internal Image? _foregroundIcon;

    public virtual void Init(int number)
    {
        if (_numberText is not null)
            _numberText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
