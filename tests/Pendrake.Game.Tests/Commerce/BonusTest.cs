namespace Pendrake.Game.Tests.Commerce;

/// <summary>What the tests of free and saved coins share.</summary>
public abstract class BonusTest
{
    protected static UserInfo Player => UserInfo.instance;

    protected static bool IsOpen(PopupId id) => PopupManager.instance.isPopupOpenAndActive(id);

    protected static GameDriver InLobby(Action<UserInfo> player) => GameDriver.InLobby(new GameSetup { Player = player });

    /// <summary>Clicks a control, and at once the same spot again.</summary>
    protected static void DoubleClick(GameDriver game, string control)
    {
        game.Click(control);
        game.Press();
        game.Lift();
    }
}
