namespace Pendrake.Game.Events.PickBonus;

using Prize = PickBonusEventGamePopup.Prize;

/// <summary>One prize of the pick game: what it pays at the game's bet, and a mark for each time it has been uncovered.</summary>
public sealed partial class PickBonusPrizeDisplay : Component
{
    const float PopFromScale = 0.8f;
    const float PopSeconds = 0.75f;

    PickBonusEventGamePopup _pickBonusGamePopup = null!;
    Label _amountText = null!;
    PickBonusJackpotText _grandJackpot = null!;
    UpdateComponent _grandUpdateComponent = null!;
    readonly List<Node> _pickIndicators = [];
    Prize _prizeType;
    int _picks;

    public Prize prizeType => _prizeType;

    public int picks => _picks;

    /// <summary>The amount as it stands on the display.</summary>
    public string amountText => _amountText.Text;

    /// <summary>MINI to MAJOR show their share of the bet; GRAND its jackpot, which goes on growing during the game.</summary>
    public void init()
    {
        var game = _pickBonusGamePopup;
        if (_prizeType == Prize.GRAND)
        {
            _grandJackpot.bind(game.pickBonusContext, game.currentBet);
            _grandUpdateComponent.Enabled = true;
        }
        else
        {
            // What the prize will pay, truncated as its payment is, rather than a rounded amount it does not pay.
            _amountText.Text = $"{PickBonusEventGamePopup.SmallPrize(game.pickBonusContext, _prizeType, game.currentBet):n0}";
        }
    }

    public void increasePicks()
    {
        if (_picks >= _pickIndicators.Count)
            return;
        var mark = _pickIndicators[_picks];
        mark.Active = true;
        mark.UniformScale = PopFromScale;
        Tween.Scale(mark, 1, PopSeconds).Ease(Easing.OutElastic);
        _picks++;
    }

    public void onJackpotTextUpdate() => _grandJackpot.onJackpotTextUpdate();

    public void stopJackpotCoroutine() => _grandJackpot.stopJackpotCoroutine();
}
