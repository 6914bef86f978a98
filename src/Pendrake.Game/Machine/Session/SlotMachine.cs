using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Sheets;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Session;

/// <summary>The root of an open machine: it asks its engine for each outcome and hands that to its view.</summary>
public sealed class SlotMachine(SymbolAssetDictionary _machineSymbols, ConfigAssetDictionary sheets) : Component
{
    public MachineView MachineView { get; set; } = null!;

    /// <summary>The set of sheets that the reels show: the base game's, or a feature's while that plays.</summary>
    public SlotsConfig Config { get; set; } = null!;

    public ISlotMachine machineEngine { get; set; } = null!;

    /// <summary>Builds what the paytable popup shows.</summary>
    public Func<IElement> PaytableTemplate { get; set; } = null!;

    /// <summary>The outcome of the latest spin.</summary>
    public Spin? Spin { get; set; }

    /// <summary>Stops forced on the next spin only.</summary>
    public List<int>? debugReelOverrides { get; set; }

    /// <summary>Stops forced on the next free spin only.</summary>
    public List<int>? debugFreeSpinReelOverrides { get; set; }

    public bool IsBigWin(double credits) => credits > Config.MachineConfig.BigWinThreshold * SlotGame.instance.CurrentBet;

    public bool IsUltraWin(double credits) => credits > Config.MachineConfig.UltraWinThreshold * SlotGame.instance.CurrentBet;

    /// <summary>The art of that name, or else of the first symbol that carries the name as a tag.</summary>
    public MachineSymbolContext? GetSymbol(string name) => _machineSymbols.GetValueOrDefault(name) ?? GetTaggedSymbol(name);

    public void Skip() => MachineView.Skip();

    public void SpinEngine()
    {
        var stops = debugReelOverrides ?? ScriptedStops();
        debugReelOverrides = null;
        try
        {
            var options = stops is null ? null : new SpinOptions { FinalPositionsOverride = stops };
            Spin = machineEngine.Spin(SlotGame.instance.CurrentBet, options);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            SlotGame.instance.refundSpin();
            return;
        }
        MachineView.ShowSpin();
    }

    protected override void OnFirstFrame()
    {
        var game = SlotGame.instance;
        try
        {
            Config = SlotsConfig.LoadMain(sheets, new EngineContext(Rng.NextSeed())
            {
                Info = Log.Info, Warning = Log.Warning, Error = Log.Error, TakeFreeSpinOverride = TakeFreeSpinOverride,
            });
            machineEngine = new Engine.SlotMachine(Config);
            MachineView.Init(this);
            game.SpinStartEvent.Subscribe(this, SpinEngine);
            game.setStartingBet();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            game.handleCurruptMachineBundle();
            return;
        }
        game.CallMachineViewInitializedEvent(MachineView);
    }

    MachineSymbolContext? GetTaggedSymbol(string tag) =>
        Config.SymbolsConfig.Symbols.Find(symbol => symbol.HasTag(tag)) is { } tagged
            ? _machineSymbols.GetValueOrDefault(tagged.Name)
            : null;

    List<int>? TakeFreeSpinOverride()
    {
        var stops = debugFreeSpinReelOverrides;
        debugFreeSpinReelOverrides = null;
        return stops;
    }

    /// <summary>A new player's first spins are steered towards wins, for as long as the purse is small.</summary>
    List<int>? ScriptedStops()
    {
        var (user, ftux) = (UserInfo.instance, DownloadManager.instance.downloadContext.FTUX);
        var entry = user.Level < ftux.ftux_level ? ftux.TryGetSpinContext(user.Collections.totalSpins) : null;
        return user.Coins <= entry?.min_balance ? Config.FTUXConfig?.HandleResult(entry.result) : null;
    }
}
