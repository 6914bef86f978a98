namespace Pendrake.Game.Tests.Commerce;

/// <summary>What the tests of free and saved coins share.</summary>
public abstract class BonusTest
{
    protected static UserInfo Player => UserInfo.instance;

    protected static bool IsOpen(PopupId id) => PopupManager.instance.isPopupOpenAndActive(id);

    protected static GameDriver InLobby(Action<UserInfo> player) => GameDriver.InLobby(new GameSetup { Player = player });

    /// <summary>Clicks a control and lets the animations that follow end.</summary>
    protected static void Press(GameDriver game, string control)
    {
        game.Click(control);
        game.Run(1.2f);
    }

    /// <summary>Clicks a control, and at once the same spot again.</summary>
    protected static void DoubleClick(GameDriver game, string control)
    {
        game.Click(control);
        game.Press();
        game.Lift();
    }

    protected static void CollectReward(GameDriver game)
    {
        game.RunUntil(() => PopupManager.instance.getOpenPopup<RewardPopup>(PopupId.REWARDS) is { canClose: true });
        game.Click("COLLECT");
        game.RunUntil(() => !IsOpen(PopupId.REWARDS));
    }

    /// <summary>Leaves a picture in 4:3, 21:9 and 16:9.</summary>
    protected static void Photograph(GameDriver game, string name)
    {
        foreach (var (width, shape) in (ReadOnlySpan<(int, string)>)[(960, "-4x3"), (1680, "-21x9"), (1280, "")])
        {
            game.Resize(width, 720);
            game.Run(0.55f);
            game.Screenshot(name + shape);
        }
    }
}
