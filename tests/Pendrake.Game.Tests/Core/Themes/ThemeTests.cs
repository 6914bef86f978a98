/*
 * Runs the theme code inside a game built by GameDriver: a test adds theme or sale events,
 * ThemeManager reads them, and the test checks the address or asset that then stands for a key.
 * StartTheme adds an event and has the manager check it at once, while Cache stores bytes
 * beforehand so that a theme can find its art on disk. The slots, such as ThemeableAssetTexture2D,
 * are spawned before the theme starts, so they must pick up the change while they live. The
 * managers are singletons of the running game, so Themes may be read only after a driver has made
 * one or the test has spawned it.
 */
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Core.Themes;

public sealed class ThemeTests
{
    static ThemeManager Themes => ThemeManager.instance;
    /// <summary>
    /// Looked up again at each use and compared with ==, so the tests need two lookups of one path
    /// to give equal sprites.
    /// </summary>
    static Sprite Plain => Resources.Sprite("art/kit/spark");
    static byte[] Festive => Resources.Bytes("art/kit/coin.png");

    [Fact]
    public void The_weekend_brings_its_pictures_from_the_server()
    {
        // 7 March 2026 is a Saturday, so the weekend's events are running at the start.
        using var game = GameDriver.InLobby(new GameSetup { StartTime = new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero) });
        string[] keys = [ThemeManager.LOBBY_BG_ID, ThemeManager.SALE_STORE_BG_ID];
        game.RunUntil(() => keys.All(Themes.HasThemeAssetForKey), seconds: 2);
        // A width of 1000 to 3000 pixels shows that a full background arrived, and IsType accepts
        // nothing but a Sprite.
        Assert.All(keys, key => Assert.InRange(Assert.IsType<Sprite>(Themes.GetThemeAsset(key)).Size.X, 1000, 3000));
        Assert.Equal(2, EventManager.instance.saleBonusMultiplier());
    }

    [Fact]
    public void The_first_theme_wins_a_key_and_a_sale_replaces_its_own()
    {
        using var game = GameDriver.InLobby();
        // This theme holds A_Sound for good, but its empty B_Sound claims nothing, so the later
        // 'two' can still take that key.
        Add(EventType.Theme, "first", "{'A_Sound':'one','B_Sound':'','Sale_Store_Bg_Texture':'theme'}",
            more: "'storeThemeImageUrl':'store'");
        // The array under D_Sound spoils the whole payload, so the well-formed C_Sound before it
        // is lost too and reads as null.
        Add(EventType.Theme, "broken", "{'C_Sound':'three','D_Sound':[]}");
        Add(EventType.Theme, "last", "{'A_Sound':'late','B_Sound':'two'}", more: "'outOfCreditsThemeImageUrl':'late'");
        // A sale overrides its own key even where a theme came first: Sale_Store_Bg_Texture goes
        // from 'theme' to 'sale'.
        Add(EventType.Sales, "sale", "{}", more: "'storeThemeImageUrl':'sale'");
        Assert.NotNull(EventManager.instance.currentSaleContext);

        string[] keys = ["A_Sound", "B_Sound", "C_Sound", "Store_Bg_Texture", "OutOfCredits_Bg_Texture", "Sale_Store_Bg_Texture"];
        // The out-of-credits address stays empty although the last theme offers 'late': unlike an
        // empty payload entry, the first theme's missing image still holds its key.
        Assert.Equal(["one", "two", null, "store", "", "sale"], keys.Select(Themes.GetThemeAssetOverrideURL));
        // An address alone is not an asset: the key has an override but nothing loaded for it.
        Assert.False(Themes.HasThemeAssetForKey("A_Sound"));
        Assert.Contains(game.Log, entry => entry.Message.StartsWith("ThemeManager: Malformed Payload JSON: "));
    }

    [Fact]
    public void Slots_take_themed_art_and_a_sprite_keeps_it_when_the_theme_ends()
    {
        using var game = GameDriver.InLobby();
        var backdrop = new ThemeableAssetTexture2D("Back_Texture", Plain).Spawn();
        var button = new SpinButtonSpriteContainer("Spin", Plain, Plain, Plain, Plain).Spawn();
        // The picture has to be in the cache before the theme starts, under the file name that
        // CacheManager derives from the address 'coin'.
        Cache(CacheManager.FileNameOf("coin"), Festive);
        var theme = StartTheme("{'Back_Texture':'coin','Spin_Up_Texture':'coin'}");
        Assert.True(backdrop.HasThemedAssetToUse);
        // The payload names the backdrop and the button's up state only, so the down state must
        // still show the plain sprite.
        Assert.Equal((false, false, true), (backdrop.Asset == Plain, button.UpSprite == Plain, button.DownSprite == Plain));

        // The ended theme is followed by one without a payload, so the check finds a theme that
        // offers nothing for these keys.
        EventManager.instance.removeEvent(theme);
        Add(EventType.Theme, "empty");
        Themes.CheckThemeEvents();
        Assert.False(backdrop.HasThemedAssetToUse);
        // Losing the theme clears the backdrop's flag, but the button goes on showing the sprite
        // it already had.
        Assert.NotSame(Plain, button.UpSprite);
    }

    [Fact]
    public void A_bundle_brings_an_effect_and_a_set_of_decorations()
    {
        using var game = GameDriver.InLobby();
        var effect = new ThemeableAssetPrefab("Air_Prefab").Spawn();
        var builtIn = new ThemeArt(Resources.Source, "art/kit/");
        var decorations = new ThemeableAssetScriptableObject("Centre_ScriptObj", builtIn).Spawn();
        var updates = 0;
        effect.OnPrefabUpdated.Subscribe(() => updates++);
        // Before a theme starts, the decorations come from the built-in art, where 'spark' is
        // found under art/kit/.
        Assert.NotNull(decorations.Asset.FindSprite("spark"));

        // The bundle is cached under the last part of its address, 'snow' for 'themes/snow', and
        // its JSON names the picture without the .png ending.
        Cache("snow", TestBundle.Of(("flake.png", Festive), ("snow.json", "{\"picture\":\"flake\"}"u8.ToArray())));
        StartTheme("{'Air_Prefab':'themes/snow','Centre_ScriptObj':'themes/snow'}");
        game.RunUntil(() => effect.Asset is not null);
        // The count shows that subscribers hear of the new effect exactly once.
        Assert.Equal(1, updates);
        Assert.NotNull(decorations.Asset.FindSprite("flake"));
        var snow = effect.Asset!.Instantiate(new Node().Sized(500).Spawn());
        // Particles appear only as the game advances, so one step must pass before they are
        // counted.
        game.Step();
        Assert.NotEqual(0, snow.Get<ParticleSystem>()!.Particles.Length);
    }

    /// <summary>
    /// Just 'snow' gets as far as the check for disk space and its message. A parent folder, an
    /// empty name and one with a drive prefix are turned down earlier, so the player sees no
    /// message for them.
    /// </summary>
    [Theory]
    [InlineData("themes/snow", true)]
    [InlineData("themes/..", false)]
    [InlineData("themes/", false)]
    [InlineData("themes/C:snow", false)]
    public void A_full_disk_is_reported_and_an_unsafe_bundle_name_never_gets_that_far(string address, bool reported)
    {
        using var game = GameDriver.InLobby();
        // The full disk must be in place before the theme starts, since that is what sets off the
        // download.
        game.World.Provide<IDiskSpace>(new FullDisk());
        StartTheme($"{{'Air_Prefab':'{address}'}}");
        game.Run(2);
        Assert.Equal(reported, game.Texts.Any(text => text.Contains("enough space on your device to download data!")));
        Assert.False(Themes.HasThemeAssetForKey("Air_Prefab"));
    }

    [Fact]
    public void A_slot_that_comes_before_the_manager_binds_once_there_is_one()
    {
        using var game = GameDriver.Blank();
        var slot = new ThemeableAssetTexture2D(ThemeManager.NORMAL_STORE_BG_ID).Spawn();
        // This step lets the slot run while there is no manager to bind to.
        game.Step();
        new CacheManager().Spawn();
        // The list is emptied so that the theme added next is the only event when ThemeManager
        // starts.
        new EventManager().Spawn().events.Clear();
        Add(EventType.Theme);
        new ThemeManager().Spawn();
        game.Step(2);
        // The flag can be true while Asset is null: a theme claims the key, but no picture has
        // loaded and the slot was given none of its own.
        Assert.True(slot is { HasThemedAssetToUse: true, Asset: null });
    }

    [Fact]
    public void An_anchor_builds_the_ordinary_element_and_records_that()
    {
        using var game = GameDriver.InLobby();
        UserInfo.instance.SetUIElementIsOverridden("MainLobby", true);
        // Without a builder the anchor makes nothing, so the record set above has to survive.
        new UIOverridePrefabAnchor(OverridableUIElement.MainLobby, null).Spawn();
        game.Step(2);
        Assert.Contains("MainLobby", UserInfo.instance.Collections.overriddenUIAssets);

        // Read just before the second anchor, because clearing the record must raise Plays by
        // exactly one.
        var saves = UserInfo.instance.Plays;
        var anchor = new UIOverridePrefabAnchor(OverridableUIElement.MainLobby, () => new Node("Lobby")).Spawn();
        game.Step(2);
        Assert.Equal("Lobby", Assert.Single(anchor.Node.Children).Name);
        Assert.Equal(("", saves + 1), (UserInfo.instance.Collections.overriddenUIAssets, UserInfo.instance.Plays));
    }

    /// <summary>
    /// Returns the event so that a test can end the theme later with removeEvent. Art that has to
    /// be loaded may still be on its way when this returns.
    /// </summary>
    static EventContext StartTheme(string payload)
    {
        var theme = Add(EventType.Theme, payload: payload);
        Themes.CheckThemeEvents();
        return theme;
    }

    static void Cache(string name, byte[] bytes) =>
        CacheManager.instance.saveData(bytes, CacheManager.cacheDirectoryPath, name, "0");

    /// <summary>
    /// With no free bytes, a download of any size fails for lack of space.
    /// </summary>
    sealed class FullDisk : IDiskSpace
    {
        public long FreeBytes(string folder) => 0;
    }
}
