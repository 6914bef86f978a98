/*
 * Maps a package's tag to its label, broken over two lines where it has two words; NONE or an
 * unknown tag gives an empty string.
 */
namespace Pendrake.Game.Commerce.Purchases;

/// <summary>The words for a package's tags.</summary>
public static class IAPContextExtensions
{
    public static string getDisplayString(this IAPContext.IAPTags tag) => tag switch
    {
        IAPContext.IAPTags.POPULAR => "Most\nPopular",
        IAPContext.IAPTags.BESTVALUE => "Best\nValue!",
        IAPContext.IAPTags.SALE => "Sale",
        IAPContext.IAPTags.LIMITED_EDITION => "Limited\nEdition",
        _ => "",
    };
}
