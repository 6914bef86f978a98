namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// The flash of bingo shards over a machine's reels when a spin's bet made a round or brought the next one a step nearer,
/// with one of the four shard sounds. One flash at a time: a gain during a flash shows none of its own.
/// </summary>
public sealed partial class RorurIvezudShardCollection : Component
{
    /// <summary>What the flash is made of; it runs its own animation from the moment it is made.</summary>
    public Func<Node> shardVFX { get; private set; } = null!;

    float _timeToDestroy = 1.5f;
    bool _isAnimating;

    readonly List<SoundManager.LobbySound> _sfxSounds =
    [
        SoundManager.LobbySound.RORURIVEZUD_SHARD_VFX_1, SoundManager.LobbySound.RORURIVEZUD_SHARD_VFX_2,
        SoundManager.LobbySound.RORURIVEZUD_SHARD_VFX_3, SoundManager.LobbySound.RORURIVEZUD_SHARD_VFX_4,
    ];

    public bool isAnimating => _isAnimating;

    public void spawnShardVFX()
    {
        if (_isAnimating)
            return;
        _isAnimating = true;
        var flash = Template.Build(shardVFX, this);
        SoundManager.instance.playLobbySound(_sfxSounds[Rng.Range(0, _sfxSounds.Count)]);
        Tween.After(this, _timeToDestroy, () =>
        {
            flash.Destroy();
            _isAnimating = false;
        });
    }

    /// <summary>
    /// The event's own shard and burst when its bundle is on this device and current; otherwise the shards keep the
    /// event's built-in icon. The bundle is opened here only when it lies ready, so that no machine waits for a download.
    /// </summary>
    public void useEventPictures(EventContext eventContext)
    {
        var bundleName = eventContext.dependenciesFileName;
        if (bundleName.Length == 0 || eventContext.dependenciesNeedUpdate)
            return;
        AssetBundleManager.instance.loadBundleAsset<Bundle>(bundleName, CacheManager.cacheDirectoryPath, bundleName, bundle =>
        {
            if (bundle is null || !this.Exists())
                return;
            _shard = bundle.FindSprite(ShardName) ?? _shard;
            if (bundle.FindSprite(BurstName) is { } burst)
                (_burst, _burstTint) = (burst, Color.White);
        });
    }
}
