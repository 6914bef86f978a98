using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class EventLobbyCard
{
    Node pickBonusJackpotPlate = null!;
    PickBonusJackpotText _pickBonusJackpotText = null!;

    /// <summary>The pick-bonus jackpot of the card's event at the lobby's bet, one second behind the clock.</summary>
    void bindInitialPickBonusUI()
    {
        stopJackpotCoroutine();
        _pickBonusJackpotText.bind(eventContext.pickBonusContext, PickBonusContext.LOBBY_DISPLAY_BET_AMOUNT);
    }

    /// <summary>Called on every frame; counts up to the lobby's pick-bonus jackpot once a second.</summary>
    public void onPickBonusJackpotTextUpdate()
    {
        if (lobbyCardContext is EventLobbyCardContext { eventContext.Type: EventType.PickBonus })
            _pickBonusJackpotText.onJackpotTextUpdate();
    }

    /// <summary>The pick-bonus jackpot as the card shows it.</summary>
    public string pickBonusJackpotText => _pickBonusJackpotText.label.Text;
}
