using Pendrake.Engine.Reels;

namespace Pendrake.Game.Machine.Reels;

/// <summary>One of the views that a reel recycles: it shows a strip entry sharp, blurred or animated.</summary>
public sealed class ReelSymbol(Image _symbolImage, Image? halo = null) : Component
{
    SlotMachine _slotMachine = null!;
    SkeletalAnimatedSymbol? _currentAnimatedSymbol;

    public SlotReel SlotReel { get; private set; } = null!;

    /// <summary>A child of the view, except while a win has lifted it.</summary>
    public Image SymbolImage => _symbolImage;

    public MachineSymbolContext? CurrentSymbol { get; private set; }

    /// <summary>The row: 0 at the top of the window, negative in the buffer above it.</summary>
    public int VisibleIndex { get; set; }

    public string SymbolName { get; private set; } = "";

    public WeightedSymbol? WeightedSymbol
    {
        get;
        set
        {
            field = value;
            if (value?.Symbol is not { } symbol)
                return;
            SymbolName = symbol.Name;
            UpdateSpriteImage();
        }
    }

    public bool IsSpinning
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateSpriteImage();
        }
    }

    public bool IsMultiPiece => WeightedSymbol is { TotalPieces: > 1 };

    /// <summary>How many rows further down the piece lies that draws this one's tall symbol.</summary>
    public int RowsToImagePiece =>
        WeightedSymbol is { TotalPieces: > 1 } entry ? entry.TotalPieces / 2 + 1 - entry.SubPiecePosition : 0;

    public void Init(SlotReel reel, SlotMachine machine) => (SlotReel, _slotMachine) = (reel, machine);

    public void UpdateSpriteImage()
    {
        CurrentSymbol = _slotMachine.GetSymbol(SymbolName);
        _currentAnimatedSymbol?.Hidden().Destroy();
        _currentAnimatedSymbol = null;
        _symbolImage.Enabled = RowsToImagePiece == 0 && CurrentSymbol?.Name != MachineSymbolContext.Blank;
        if (!_symbolImage.Enabled)
            return;
        if (CurrentSymbol is not { } art || (IsSpinning ? art.BlurReelImage : art.DefaultReelImage) is not { } picture)
        {
            Log.Info($"no sprite found for symbol sprite image. symbol: {SymbolName}, spinning: {IsSpinning} ");
            return;
        }

        var width = (art.SymbolSizeModifier > 0 ? art.SymbolSizeModifier : 1) * SlotReel.SymbolWidth * SlotReel.Node.Scale.X;
        var scale = width / picture.Size.X;
        _symbolImage.Sprite = picture;
        _symbolImage.Node.Size = picture.Size * scale;
        if (IsSpinning || art.AnimatedSymbol.symbolTemplate is not { } template)
            return;
        // Under the image, so that the winning effects carry it along.
        _currentAnimatedSymbol = Template.Build(template, _symbolImage).Scaled(scale);
        _symbolImage.Enabled = !art.AnimatedSymbol.hideOriginalSymbol;
        playAnimatedSymbolState(SymbolAnimationState.LANDING, interruptSelf: false);
    }

    /// <summary>Shows or hides the glow behind a winning symbol. A tall symbol has a frame of its own instead.</summary>
    public void Highlight(bool shown) => halo?.Node.Active = shown && !IsMultiPiece;

    public void playAnimatedSymbolState(SymbolAnimationState state, bool interruptSelf) =>
        _currentAnimatedSymbol?.playBasicAnimation(state, interruptSelf);

    public void playCustomAnimatedSymbolState(int customIndex) => _currentAnimatedSymbol?.playCustomAnimation(customIndex);
}
