using Pendrake.Game.Commerce.Ads.House;
using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Testing.Soak;

/// <summary>Makes its way to the lobby as a patient person would, by clicks alone, and opens a machine from there.</summary>
/// <remarks>It only answers what is in its way: opening and closing a popup of its own could bring a lost lobby back.</remarks>
sealed class LobbyCheck(GameDriver game, Random random, SoakReport report)
{
    const float LookSeconds = 0.5f;
    const float PatienceSeconds = 90;

    /// <summary>So many times more patient while a spin runs, since free spins take minutes.</summary>
    const float SpinPatience = 10;

    static readonly string[] BarButtons = ["Settings", "VIP", "BuyCredits"];

    /// <summary>The one machine that it opens, where the run has a favourite.</summary>
    public string? Favourite { get; init; }

    static bool IsPlaying => MainGame.existing is { restarting: false } && LoginManager.existing is null;

    static bool IsSpinning => SlotGame.existing?.spinning == true;

    bool SomethingIsInTheWay => PopupManager.instance.isAnyGamePopupOpenAndActive
        || game.All<SandboxSheet>().Any() || game.All<HouseAdvert>().Any();

    public bool Passes()
    {
        report.Note("makes for the lobby");
        var cardClicked = false;
        for (var waited = 0f; waited < PatienceSeconds; waited += IsSpinning ? LookSeconds / SpinPatience : LookSeconds)
        {
            game.Run(LookSeconds);
            if (game.World.QuitRequested)
                game.QuitAndRelaunch();
            else if (!IsPlaying)
                continue;
            else if (SomethingIsInTheWay)
                Click(random.Dismissal(game));
            // A tutorial hides the way out under its shade, and goes on at a tap on it.
            else if (game.All<RorurIvezudFTUE>().Any(tutorial => tutorial.running))
                Click(Usable("Tutorial"));
            else if (MainGame.instance.state == GameState.MAIN_LOBBY)
                cardClicked |= TryCard();
            else if (cardClicked && CanUse("Spin") && SlotGame.instance.CurrentMachine is not null)
                return Passed();
            else if (!cardClicked)
                Click(Usable("LOBBY"));
        }
        report.AddStall($"The lobby cannot be reached and used. {Situation()}");
        game.Screenshot($"soak-stuck-{report.Frames}");
        return false;
    }

    bool Passed()
    {
        report.Reach("other", "lobby checks");
        return true;
    }

    bool TryCard()
    {
        if (MainLobby.existing is not { showing: true, LobbyInputDisabled: false, filtering: false } lobby
            || !PostLoginManager.instance.Complete || !BarButtons.All(CanUse)
            || random.Control(game, node => node.IsWithin(lobby.filterButton!)) is not { } filter)
            return false;
        // A favourite that must still be downloaded waits for the server; meanwhile any machine on the device will do.
        var favourite = Favourite is { } name && (game.ServerIsUp || DownloadManager.tryGetMachineContext(name)?.isOnDevice == true)
            ? name
            : null;
        var card = random.Control(game, node => node.Get<MachineLobbyCard>()?.machineContext
            is { isLevelLocked: false, isTierLocked: false } machine
            && (favourite is null ? machine.isOnDevice : machine.name == favourite));
        if (card is not null)
            Click(card);
        else if (lobby.CurrentFilter != MainLobby.FilterType.NONE)
            Click(filter);
        else
            ScrollWall(lobby);
        return card is not null;
    }

    void ScrollWall(MainLobby lobby)
    {
        game.MoveTo(lobby.lobbyScrollRect.Node.WorldBounds.Centre);
        game.Wheel(random.Pick(-5, 5));
    }

    Node? Usable(string name) => random.Control(game, node => node.Name == name && node.IsEnabled());

    bool CanUse(string name) => Usable(name) is not null;

    void Click(Node? control)
    {
        if (control is null)
            return;
        report.Note($"  clicks {control}");
        game.Click(control);
    }

    string Situation() =>
        $"State {MainGame.existing?.state}, after login {PostLoginManager.instance.state}, "
        + $"lobby showing {MainLobby.existing?.showing} and blocked {MainLobby.existing?.LobbyInputDisabled}, "
        + $"popups [{string.Join(", ", PopupManager.existing?.openPopups.Select(popup => popup.id) ?? [])}]. "
        + $"On screen: {string.Join(" | ", game.Texts)}";
}
