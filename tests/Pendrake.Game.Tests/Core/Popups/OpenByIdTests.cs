/*
 * Checks which popups can be opened by an id that comes from data. The `Declared` table drives
 * both tests: one opens each listed id in a fresh lobby, the other takes the remaining ids of the
 * enum and expects a warning for each. An id added to the enum therefore falls under the second
 * test until it is put in the table.
 */
namespace Pendrake.Game.Tests.Core.Popups;

public sealed class OpenByIdTests
{
    const string Undeclared = "Warning: Trying to open a popup not declared in this function: ";

    /// <summary>What data may name, and what opens; every other id is only logged.</summary>
    public static TheoryData<PopupId, PopupId?> Declared => new()
    {
        { PopupId.MAILBOX, PopupId.MAILBOX },
        { PopupId.STORE, PopupId.STORE },
        { PopupId.SETTINGS, PopupId.SETTINGS },
        { PopupId.SETTINGS_NEWUI, PopupId.SETTINGS_NEWUI },
        { PopupId.RATE, PopupId.RATE },
        { PopupId.TIMED_CHALLENGE, PopupId.TIMED_CHALLENGE },
        { PopupId.THREE_ITEM_STORE, PopupId.THREE_ITEM_STORE },
        { PopupId.PIGGY_BANK, null },
        { PopupId.AMAZING_DEAL, PopupId.AMAZING_DEAL },
        { PopupId.FIRST_TIME_PURCHASE, PopupId.FIRST_TIME_PURCHASE },
    };

    [Theory]
    [MemberData(nameof(Declared))]
    public void An_id_that_data_may_name_opens_its_popup(PopupId id, PopupId? opens)
    {
        using var game = GameDriver.InLobby();
        PopupManager.instance.openPopupById(id);
        game.Run(1);

        // The cast to a nullable id makes an empty list yield null, which is what PIGGY_BANK
        // expects: it opens nothing, yet is not logged as undeclared. Two open popups would make
        // `SingleOrDefault` throw.
        Assert.Equal(opens, PopupManager.instance.openPopups.Select(popup => (PopupId?)popup.id).SingleOrDefault());
        Assert.DoesNotContain(game.Log, entry => entry.Message.StartsWith(Undeclared));
    }

    [Fact]
    public void Every_other_id_opens_nothing_and_is_logged()
    {
        using var game = GameDriver.InLobby();
        var others = Enum.GetValues<PopupId>().Except(Declared.Select(row => (PopupId)row[0])).ToList();
        foreach (var id in others)
            PopupManager.instance.openPopupById(id);
        game.Run(1);

        Assert.Empty(PopupManager.instance.openPopups);
        var logged = game.Log.Select(entry => entry.Message).Where(text => text.StartsWith(Undeclared));
        // Compared as a sequence, so there must be one warning per id, in the order of the calls.
        Assert.Equal(others.Select(id => Undeclared + id), logged);
    }
}
