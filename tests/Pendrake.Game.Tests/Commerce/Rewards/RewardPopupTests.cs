/*
 * Checks when a reward popup pays, when it may close, and what a second reward does to one still
 * open. Each callback appends a line to a shared list, so one comparison covers both the order and
 * the number of payments and closes.
 */
namespace Pendrake.Game.Tests.Commerce.Rewards;

public sealed class RewardPopupTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();
    readonly List<string> steps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_credits_once_after_a_second_and_cannot_be_closed_before()
    {
        Open("gift", coins: 0, vipPoints: 500);
        game.Run(0.9f);
        PopupManager.instance.closeAll();
        Assert.Empty(steps);
        game.Run(0.5f);
        Assert.Equal(["gift paid"], steps);
        // Zero coins must leave no running coin label, so the VIP amount is the single one found.
        var amounts = game.The<RewardPanel>().Node.GetAllBelow<Label>().Where(text => text.IsRunning);
        Assert.Equal("+500 VIP", Assert.Single(amounts).Text);

        game.Click("COLLECT");
        game.Run(1);
        Assert.Equal(["gift paid", "gift closed"], steps);
        Assert.Empty(PopupManager.instance.openPopups);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_second_reward_costs_the_first_neither_its_coins_nor_its_close(float secondsBetween)
    {
        Open("first", coins: 9_000_000);
        game.Run(secondsBetween);
        Open("second", coins: 7_000);
        // With 0 seconds between them, the first is paid within 0.9 seconds, sooner than it would
        // be alone: the second's arrival settles it early.
        game.Run(0.9f);
        Assert.Equal(["first paid"], steps);
        game.Run(0.5f);
        Assert.True(game.Shows("7,000"));
        game.Click("COLLECT");
        game.Run(1);
        Assert.Equal(["first paid", "second paid", "first closed", "second closed"], steps);
    }

    void Open(string name, long coins, int vipPoints = 0) =>
        RewardPopup.open(coins, vipPoints, () => steps.Add($"{name} paid"), () => steps.Add($"{name} closed"));
}
