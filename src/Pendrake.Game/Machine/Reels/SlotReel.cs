/*
 * Shows a slice of a symbol strip through a ring of views that covers the window's rows plus a
 * buffer above and below. Init must come first, since it sizes the rows and builds the views;
 * SetPosition then gives each view its row, strip entry and height. While the reel turns, the
 * motion half of the class moves the views and feeds them entries through GetSymbolSafely, then
 * settles them with SetPosition and ResetSymbolPositions. Both halves share the view list, the
 * sizes and CurrentIndex.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Reels;

/// <summary>A window on a strip, shown by a ring of symbol views. Its node's rectangle is the window.</summary>
public sealed partial class SlotReel(SlotMachine _slotMachine, Node _symbolHolder, Func<ReelSymbol> _symbolViewTemplate)
    : Component
{
    [Tunable] public bool VisibleSymbolsPerReelOverride;
    [Tunable] int _visibleSymbolsOverride;

    readonly List<ReelSymbol> _symbolViews = [];
    IReadOnlyList<WeightedSymbol> _weightedSymbols = [];
    int _visibleSymbolHeight;
    int _bufferSymbolCount;
    float _reelHeight;

    public delegate void OnReelStart(SlotReel reel);
    public delegate void OnReelStopped(SlotReel reel);
    public delegate void OnSymbolRotation(SlotReel reel, ReelSymbol view);

    public Signal<OnReelStart> ReelStartEvent => reelStartEvent.Signal;
    readonly SignalSource<OnReelStart> reelStartEvent = new();
    public Signal<OnReelStopped> ReelStoppedEvent => reelStoppedEvent.Signal;
    readonly SignalSource<OnReelStopped> reelStoppedEvent = new();
    public Signal<OnSymbolRotation> OnSymbolRotationEvent => onSymbolRotationEvent.Signal;
    readonly SignalSource<OnSymbolRotation> onSymbolRotationEvent = new();

    public int ReelIndex { get; private set; }

    /// <summary>The number of rows in the window.</summary>
    public int VisibleSymbolHeight => _visibleSymbolHeight;

    public int VisibleSymbolsOverride => _visibleSymbolsOverride;

    /// <summary>The row on which the engine's stop lands.</summary>
    public int CenterSymbolIndex => VisibleSymbolHeight / 2;

    public float SymbolWidth { get; private set; }

    public float SymbolHeight { get; private set; }

    /// <summary>In ring order, which at rest is the order of the rows.</summary>
    public IReadOnlyList<ReelSymbol> SymbolViews => _symbolViews;

    /// <summary>The strip index on row 0.</summary>
    public int CurrentIndex { get; private set; }

    int RingSize => VisibleSymbolHeight + 2 * _bufferSymbolCount;

    public void Init(IReadOnlyList<WeightedSymbol> strip, int visibleSymbolHeight, int reelIndex, SlotsConfig config)
    {
        (_weightedSymbols, _visibleSymbolHeight, ReelIndex) = (strip, visibleSymbolHeight, reelIndex);
        _bufferSymbolCount = config.MachineConfig.BufferSymbolCount;
        (_reelHeight, SymbolWidth) = (Node.Height, Node.Width);
        SymbolHeight = _reelHeight / visibleSymbolHeight;
        // The ring is built on the first call alone; a later one changes strip and sizes but keeps
        // the views.
        if (_symbolViews.Count == 0)
            CreateSymbolStrip();
    }

    /// <summary>Puts the reel at rest with that strip index on row 0.</summary>
    public void SetPosition(int topReelIndex)
    {
        // Speed and blur stay as they are, so Scroll and Halt zero the velocity first and call
        // ResetSymbolPositions afterwards.
        CurrentIndex = topReelIndex;
        for (var i = 0; i < _symbolViews.Count; i++)
        {
            var (view, row) = (_symbolViews[i], i - _bufferSymbolCount);
            view.WeightedSymbol = GetSymbolSafely(topReelIndex + row);
            view.VisibleIndex = row;
            view.Node.Position = new Vector2(0, GetVisibleStopPosition(row));
            onSymbolRotationEvent.Listeners?.Invoke(this, view);
        }
    }

    public void ResetSymbolPositions()
    {
        foreach (var view in _symbolViews)
        {
            // Heights follow VisibleIndex and not list order, because scrolling moves views round
            // the ring without reordering the list.
            view.Node.Y = GetVisibleStopPosition(view.VisibleIndex);
            view.IsSpinning = false;
        }
    }

    /// <summary>
    /// Heights count upward from the window's centre: a 300-high window of 3 rows gives 100, 0 and
    /// -100 for rows 0 to 2, and 200 for row -1.
    /// </summary>
    public float GetVisibleStopPosition(int row) => _reelHeight / 2 - SymbolHeight * row - SymbolHeight / 2;

    /// <summary>
    /// The second remainder brings negatives into range: on a strip of 10, -1 becomes 9 and 12
    /// becomes 2. With an empty strip the index comes back unchanged.
    /// </summary>
    public int WrapIndexSafely(int index) =>
        _weightedSymbols.Count is > 0 and var length ? (index % length + length) % length : index;

    public WeightedSymbol GetSymbolSafely(int index) => _weightedSymbols[WrapIndexSafely(index)];

    public ReelSymbol? GetSymbolAtIndex(int visibleIndex)
    {
        // With the override on, 5 views and 3 visible symbols shift the index by (5 - 3) / 2 = 1,
        // so index 1 finds row 0.
        var row = visibleIndex - (VisibleSymbolsPerReelOverride ? (_symbolViews.Count - _visibleSymbolsOverride) / 2 : 0);
        return _symbolViews.Find(view => view.VisibleIndex == row);
    }

    public ReelSymbol? GetFirstSymbolWithName(string name) => _symbolViews.Find(view => view.SymbolName == name);

    public bool SetSymbolAtIndex(int visibleIndex, WeightedSymbol? entry)
    {
        if (entry is null || !IsSettable(visibleIndex) || GetSymbolAtIndex(visibleIndex) is not { } view)
            return false;
        view.WeightedSymbol = entry;
        return true;
    }

    /// <summary>Puts another view into the ring. The one that it replaces is left to the caller.</summary>
    public bool SetSymbolAtIndex(int visibleIndex, ReelSymbol? view)
    {
        var place = _symbolViews.FindIndex(old => old.VisibleIndex == visibleIndex);
        if (view is null || !IsSettable(visibleIndex) || place < 0)
            return false;
        // Only the list entry changes; the new view's row, height and reel are not set here.
        _symbolViews[place] = view;
        return true;
    }

    bool IsSettable(int row) => row >= -_bufferSymbolCount && row <= VisibleSymbolHeight;

    void CreateSymbolStrip()
    {
        for (var i = 0; i < RingSize; i++)
        {
            var view = Template.Build(_symbolViewTemplate, _symbolHolder);
            // Must precede the first WeightedSymbol, whose setter draws the picture from the
            // machine's art and the reel's width.
            view.Init(this, _slotMachine);
            _symbolViews.Add(view);
        }
    }
}
