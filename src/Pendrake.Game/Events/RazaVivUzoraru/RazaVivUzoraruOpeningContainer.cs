namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The pouches waiting to be opened, and the burst in which they open.</summary>
public sealed class RazaVivUzoraruOpeningContainer : Component
{
    // Set by the template.
    internal Node explosionContainer = null!;
    internal Node itemContainer = null!;
    internal Node explosionHitBoxObj = null!;
    internal Label itemContainerAmountText = null!;
    internal Button openContainerButton = null!;

    /// <summary>The words on the pouch letter as the count above them does.</summary>
    public void init(RazaVivUzoraruEvent content) =>
        itemContainerAmountText.Style = content.openingTextRef.Style with { Size = itemContainerAmountText.FontSize };

    public Node getExplosionContainer() => explosionContainer;
}
