namespace Pendrake.Game.Core.Server;

#pragma warning disable CS0649 // The JSON reader assigns the stored fields.

/// <summary>The server's verdict on the game's version.</summary>
public enum VersionCheckAction { UP_TO_DATE, RECOMMEND_UPDATE, OFFER_REWARDED_UPDATE, FORCE_UPDATE }

/// <summary>The server's verdict on the stored content configuration.</summary>
public enum JsonVersionCheckAction { UP_TO_DATE, UPDATE_NEEDED, NONE }

/// <summary>The reply to the version check.</summary>
public sealed class VersionCheckMessageResponse : MessageResponse
{
    public VersionCheckAction versionAction;
    public JsonVersionCheckAction jsonAction;
    [Stored("json_config")] readonly ContentMessageResponse? sentConfiguration;
    public string md5 = "";
    public StoreTemplateMessageResponse json_store_templates = new();
    public FavoritePackageMessageResponse favoritePackages = new();

    /// <summary>Sent when an update is needed.</summary>
    public ContentMessageResponse json_config => sentConfiguration ?? new();

    // Taking over a blank configuration would empty the catalogue and delete every downloaded machine.
    internal override bool IsComplete => jsonAction != JsonVersionCheckAction.UPDATE_NEEDED || HasContent(sentConfiguration);
}

/// <summary>The server's templates for the store and its offers.</summary>
public sealed class StoreTemplateMessageResponse : MessageResponse
{
    public List<StoreTemplateContext> currency_1 = [];
}

/// <summary>The sku of the package that the player favours.</summary>
public sealed class FavoritePackageMessageResponse : MessageResponse
{
    public string currency_1 = "";
}
