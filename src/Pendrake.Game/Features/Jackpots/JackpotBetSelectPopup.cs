namespace Pendrake.Game.Features.Jackpots;

/// <summary>Greets a player who enters a jackpot machine with its pool, and offers the bet that qualifies for it.</summary>
public sealed partial class JackpotBetSelectPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.JACKPOT_BET_SELECT, Build)
    {
        destroyOnClose = true, inMachine = true,
        opener = PopupOpener.Of<MachineContext>(open), sample = () => SlotGame.instance.CurrentMachineContext,
    };

    readonly OncePerSecond oncePerSecond = new();
    MachineContext _machineContext = null!;
    Node _promptPanel = null!;
    Node _qualifiedPanel = null!;
    Label _standardBetText = null!;
    Label _jackpotBetText = null!;
    JackpotCounter counter = null!;

    ProgressiveJackpotContext Pool => _machineContext.jackpotContext;

    public static void open(MachineContext machine) =>
        PopupManager.instance.openPopup<JackpotBetSelectPopup>(PopupId.JACKPOT_BET_SELECT, popup =>
        {
            popup.init(machine);
            popup.show(true);
        });

    public void init(MachineContext machine)
    {
        _machineContext = machine;
        Bind();
        SlotGame.instance.BetChangedEvent.Subscribe(this, OnFirstBetChange);
        MainGame.instance.StateChangedEvent.Subscribe(this, OnMachineLeft);
    }

    public void onJackpotTextUpdate()
    {
        if (oncePerSecond.Tick())
            counter.CountTo(Pool.currentJackpotAmount);
    }

    /// <summary>The standard bet is the ladder's lowest, whatever its button says.</summary>
    public void onBetClicked(bool useJackpot)
    {
        // The choice must not turn the page that is fading out.
        SlotGame.existing?.BetChangedEvent.Unsubscribe(OnFirstBetChange);
        SlotGame.existing?.setBetIndex(useJackpot ? Pool.minBetIndex : 0, callEvent: true);
        close();
    }

    public override void close() => hideThenClose();

    static string Caption(ulong bet) => $"BET\n<size=+30>{bet:n0}</size>";

    /// <summary>The machine chooses its starting bet when it has loaded, which may be after this popup has opened.</summary>
    void OnFirstBetChange(ulong bet)
    {
        SlotGame.instance.BetChangedEvent.Unsubscribe(OnFirstBetChange);
        Bind();
    }

    void OnMachineLeft(GameState oldState, GameState newState) => close();

    void Bind()
    {
        counter.Show(Pool.previousJackpotAmount);
        var (bet, qualifyingBet) = (SlotGame.instance.CurrentBet, Pool.qualifyingBet);
        (_promptPanel.Active, _qualifiedPanel.Active) = (bet < qualifyingBet, bet >= qualifyingBet);
        (_standardBetText.Text, _jackpotBetText.Text) = (Caption(bet), Caption(qualifyingBet));
    }
}
