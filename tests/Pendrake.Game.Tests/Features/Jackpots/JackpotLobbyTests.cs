/*
 * Checks how progressive jackpots appear outside a machine, on a machine's lobby card and in the
 * popup of a jackpot event. Each test starts a driven game in the lobby, and the event tests
 * register their event through the base class before they click it or queue its popup.
 */
namespace Pendrake.Game.Tests.Features.Jackpots;

public sealed class JackpotLobbyTests : JackpotTest
{
    [Fact]
    public void The_card_of_a_jackpot_machine_counts_its_pool_up()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 6 });
        game.Photograph("jackpot-card");
        var before = Shown();
        game.Run(3);
        Assert.InRange(Shown(), before + 500, Pool.currentJackpotAmount);

        // Texts that are not whole numbers count as 0, and Single fails unless exactly one amount
        // on screen reaches the pool's minimum.
        ulong Shown() => game.Texts.Select(text => ulong.TryParse(text.Replace(",", ""), out var amount) ? amount : 0)
            .Single(amount => amount >= Pool.minJackpotCap);
    }

    [Theory]
    [InlineData("Cherry Parlor", false)]
    [InlineData("Scarab Sands", true)]
    public void An_event_offers_its_first_three_machines_and_unlocks_the_chosen_one(string choice, bool locked)
    {
        using var game = GameDriver.InLobby();
        var added = AddEvent("CherryParlor,ScarabSands,EmberPeak,MidnightMasque", "'_type':0");
        EventManager.instance.handleEventClick(added);
        game.Photograph("jackpot-event");
        Assert.Equal((true, false), (game.CanClick("Ember Peak"), game.CanClick("Midnight Masque")));
        var machine = DownloadManager.instance.machines.Values.Single(entry => entry.displayName == choice);

        game.Click(choice);
        game.Run(4.5f);
        // After 4.5 seconds the locked choice is still in the lobby while the other has left it.
        // Its temporary unlock expires with the event.
        Assert.Equal(locked, MainGame.instance.state == GameState.MAIN_LOBBY);
        Assert.Equal(
            locked ? added.activeCondition!.endDateTime : null,
            UserInfo.instance.isTemporaryUnlockedMachine(machine.name)?.expirationDateTime);
        game.RunUntil(() => SlotGame.instance.CurrentMachineContext == machine, seconds: 5);
    }

    [Fact]
    public void A_queued_event_waits_its_turn_and_leaves_out_a_machine_that_does_not_exist()
    {
        using var game = GameDriver.InLobby();
        RewardPopup.open(1, 0, null);
        EventManager.instance.queuePopup(AddEvent("Nowhere,EmberPeak", "'_type':0"));
        game.Run(1.5f);
        game.Click("COLLECT");
        game.Run(1);
        // Only Ember Peak is left of the two targets, and a lone machine takes the middle one of
        // three buttons.
        Assert.Equal([false, true, false], game.All<JackpotEventPopupButton>().Select(button => button.Node.Active));
    }
}
