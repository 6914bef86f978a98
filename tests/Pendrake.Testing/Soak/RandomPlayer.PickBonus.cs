using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    static PickBonusEventGamePopup? PickBonusGame =>
        PopupManager.existing?.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME);

    /// <summary>A pick game stands over the machine, so its tiles are worth a tap more than the rest of the screen.</summary>
    static bool PickBonusGameShown => PickBonusGame is not null;

    /// <summary>Taps one of the pick game's tiles through the screen like any click, now and then an uncovered one.</summary>
    void PickTile()
    {
        if (PickBonusGame is not { } popup || popup.pickItems.Count == 0)
            return;
        var tiles = random.OneIn(3) ? popup.pickItems : [.. popup.pickItems.Where(item => !item.picked)];
        if (tiles.Count > 0)
            game.ClickAt(AimAt(random.Pick(tiles).Node));
    }
}
