namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>One currency that is collected and spent inside a content event.</summary>
public sealed class EventCurrencyContext
{
    [field: Stored("_name")] public string name { get; init; } = "";
    [field: Stored("_iconUrl")] public string iconUrl { get; init; } = "";
    [field: Stored("_startingAmount")] public int startingAmount { get; init; }
    [field: Stored("_storeAmountPerDollar")] public int storeAmountPerDollar { get; init; } = 10;

    Sprite? sprite;

    /// <summary>Where its built-in icon lies; a name that is no plain file name has none.</summary>
    public string localSpritePath => EventPictures.PathOf(name);

    public string getCurrencyDisplayName() => name.Replace('_', ' ');

    /// <summary>What a store price buys of it: whole units of money, rounded up.</summary>
    public int storeAmountByPrice(float price) => (int)MathF.Ceiling(price) * storeAmountPerDollar;

    /// <summary>Its icon from its address, or the built-in one when it has none; null when neither is there.</summary>
    public void getCurrencySprite(Action<Sprite?>? callback)
    {
        if (sprite is not null)
            callback?.Invoke(sprite);
        else if (iconUrl.Length == 0)
            EventPictures.LoadBuiltIn(name, Keep);
        else
            EventPictures.Download(iconUrl, texture => Keep(Utils.spriteFromTexture(texture)));

        void Keep(Sprite? loaded)
        {
            sprite = loaded;
            callback?.Invoke(loaded);
        }
    }
}
