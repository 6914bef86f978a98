/*
 * Checks the chain of steps that runs after login: its order, the update prompt, the update reward
 * and the terms. Tests that need a certain verdict on the game's version relaunch through
 * PromptsAfter, which puts VerdictSwap between the game and its server before the new start asks.
 * The chain is complete only when nothing holds it any more, so `Chain.Complete` tells whether a
 * popup was truly passed.
 */
using System.Text.Json.Nodes;

namespace Pendrake.Game.Tests.Core.Startup;

public sealed class PostLoginTests
{
    /// <summary>
    /// These look the instance up at each use, since a relaunch replaces it and a stored reference
    /// would point at the old game.
    /// </summary>
    static UserInfo Player => UserInfo.instance;
    static PopupManager Popups => PopupManager.instance;
    static PostLoginManager Chain => PostLoginManager.instance;

    [Fact]
    public void The_steps_run_once_in_their_order_however_often_the_chain_is_started()
    {
        using var game = GameDriver.InLobby();
        var steps = new List<int>();
        // A chain of the test's own, so that the subscription is in place before the first step.
        var chain = new PostLoginManager();
        chain.StateChangedEvent.Subscribe(step => steps.Add((int)step));
        chain.Execute();
        chain.Execute();
        game.Run(2);
        // The numbers are the enum's values, not positions: 7 runs before 6. The second Execute
        // adds no entries.
        Assert.Equal([1, 2, 3, 4, 5, 7, 6, 8, 9], steps);
    }

    [Theory]
    [InlineData(VersionCheckAction.RECOMMEND_UPDATE)]
    [InlineData(VersionCheckAction.OFFER_REWARDED_UPDATE)]
    public void An_update_prompt_holds_the_chain_and_then_rests_for_three_days(VersionCheckAction verdict)
    {
        using var game = GameDriver.InLobby();
        Assert.True(PromptsAfter(game, TimeSpan.Zero, verdict));
        game.Run(2);
        // Two seconds have passed with the prompt open, and the chain has to wait for an answer
        // however long that takes.
        Assert.False(Chain.Complete);
        game.Click("Close");
        game.RunUntil(() => Chain.Complete);

        // The absences add up: after 2.9 days the prompt still rests, and 0.2 more make 3.1, past
        // the three days.
        Assert.False(PromptsAfter(game, TimeSpan.FromDays(2.9), verdict));
        Assert.True(PromptsAfter(game, TimeSpan.FromDays(0.2), verdict));
    }

    [Fact]
    public void A_rewarded_update_pays_only_once_the_game_is_up_to_date()
    {
        using var game = GameDriver.InLobby();
        PromptsAfter(game, TimeSpan.Zero, VersionCheckAction.OFFER_REWARDED_UPDATE);
        game.Click("UPDATE");
        // UPDATE was clicked, but the server still offers the update, so the player has not
        // installed it and there is nothing to claim yet.
        PromptsAfter(game, TimeSpan.Zero, VersionCheckAction.OFFER_REWARDED_UPDATE);
        Assert.False(game.CanClick("Claim!"));

        PromptsAfter(game, TimeSpan.Zero, VersionCheckAction.UP_TO_DATE);
        game.Click("Claim!");
        // The 2000 coins of a new player and the reward of 6000.
        Assert.Equal(8000UL, Player.Coins);
    }

    [Fact]
    public void A_forced_update_is_never_snoozed_and_nothing_gets_the_player_past_it()
    {
        using var game = GameDriver.InLobby();
        PromptsAfter(game, TimeSpan.Zero, VersionCheckAction.RECOMMEND_UPDATE);
        // Comes right after a recommended prompt, with no time away, so a rest period would show
        // up here as a missing prompt.
        Assert.True(PromptsAfter(game, TimeSpan.Zero, VersionCheckAction.FORCE_UPDATE));
        game.PressBack();
        Interrupt(game);

        Assert.Equal((true, false, false), (game.CanClick("UPDATE"), game.CanClick("Close"), Chain.Complete));
    }

    /// <summary>
    /// Exactly six months is not yet due; one more day is. The popup and the player's own answer
    /// must agree.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_terms_are_due_again_after_more_than_six_months(int daysOver, bool due)
    {
        using var game = GameDriver.InLobby(new GameSetup
        {
            Player = player => player.Collections.LastAgreementAcceptedDate = Clock.Now.AddMonths(-6).AddDays(-daysOver),
        });
        Assert.Equal((due, due), (Popups.isPopupOpenAndActive(PopupId.TOS), Player.shouldShowTOS));
    }

    [Fact]
    public void Only_agreeing_gets_a_new_player_past_the_terms()
    {
        using var game = GameDriver.InLobby(new GameSetup { FirstVisit = true });
        // A message shown over the terms and dismissed must not let the chain go on without
        // consent.
        Interrupt(game);
        Assert.False(Chain.Complete);

        game.Click("I AGREE");
        game.RunUntil(() => Chain.Complete);
        Assert.False(Player.shouldShowTOS);
    }

    /// <summary>
    /// Lays an unrelated message over whatever is open, answers it, and leaves two seconds in which
    /// the chain could wrongly move on. Callers then check that it did not.
    /// </summary>
    static void Interrupt(GameDriver game)
    {
        ErrorPopup.showMessage("UH OH", "Something else");
        game.Run(0.5f);
        game.Click("OK!");
        game.Run(2);
    }

    /// <summary>Starts the game again after a while, with the server giving this verdict on its version.</summary>
    static bool PromptsAfter(GameDriver game, TimeSpan away, VersionCheckAction verdict)
    {
        // The clock moves while the game is down. The handler must be in place before RunToLobby,
        // because the version is checked on the way there.
        game.KillAndRelaunch(meanwhile: () => game.Clock.Advance(away));
        game.World.Provide<HttpMessageHandler>(game.World.Own(new VerdictSwap(verdict)));
        game.RunToLobby();
        return Popups.isPopupOpenAndActive(PopupId.UPDATE_PROMPT);
    }

    /// <summary>
    /// Passes requests on to the real server and changes only the verdict in its reply.
    /// </summary>
    sealed class VerdictSwap(VersionCheckAction verdict) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var response = await base.SendAsync(request, cancellation);
            var body = await response.Content.ReadAsByteArrayAsync(cancellation);
            // Reading the body uses it up, so the same bytes are put back. Replies that do not
            // name the field are neither parsed nor altered; in one that does, the verdict is
            // overwritten and the rest kept.
            response.Content = new ByteArrayContent(body);
            if (body.AsSpan().IndexOf("\"versionAction\""u8) >= 0 && JsonNode.Parse(body) is { } reply)
            {
                reply["versionAction"] = (int)verdict;
                response.Content = new StringContent(reply.ToJsonString());
            }
            return response;
        }
    }
}
