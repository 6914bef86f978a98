namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudShardCollection
{
    const string ShardName = "shard";
    const string BurstName = "shard-burst";
    const string BuiltInShards = "art/Events/Bingo_Shards";
    const string BuiltInBurst = "art/kit/rays";

    const int Shards = 9;
    const float BurstSize = 600;
    const float ShardSize = 150;
    const float FlyOut = 0.55f;
    const float FadeFrom = 0.8f;
    const float FadeSeconds = 0.55f;

    static readonly Color Teal = new(0.35f, 0.95f, 0.9f, 1);

    Sprite _shard = null!;
    Sprite _burst = null!;

    /// <summary>The kit's rays are white and gold, and are lit in the shards' teal; the bundle's burst has its own colours.</summary>
    Color _burstTint = Teal;

    internal static RorurIvezudShardCollection Build()
    {
        var collection = new RorurIvezudShardCollection
        {
            _shard = Resources.Sprite(BuiltInShards), _burst = Resources.Sprite(BuiltInBurst),
        };
        collection.shardVFX = collection.Flash;
        return collection.Named("Shard collection");
    }

    /// <summary>A burst grown from a quarter, and shards thrown out in a ring that spin and fade as it does.</summary>
    Node Flash()
    {
        var flash = new Node("Shard flash");
        var glow = Kit.Glow(BurstSize * 1.3f, Teal.WithAlpha(0.35f));
        var burst = Kit.Picture(_burst, BurstSize, BurstSize).Tinted(_burstTint.WithAlpha(0.8f)).Scaled(0.25f);
        burst.Additive = true;
        flash.Add(glow, burst);
        Tween.Scale(burst, 1, 0.4f).Ease(Easing.OutBack);
        Tween.Rotate(burst, -40, FadeFrom + FadeSeconds);
        foreach (var graphic in new Graphic[] { glow, burst })
            Tween.Alpha(graphic, 0, FadeSeconds).Delay(FadeFrom).Ease(Easing.InQuad);

        for (var i = 0; i < Shards; i++)
        {
            // Evenly round the ring, every other shard a little further and smaller, so that the ring does not look stamped.
            var angle = MathF.Tau * (i + 0.25f) / Shards;
            var far = i % 2 == 0 ? 380f : 290f;
            var size = i % 2 == 0 ? ShardSize : ShardSize * 0.75f;
            var shard = Kit.Picture(_shard, size, size).Scaled(0.3f).Rotated(i * 40);
            flash.Add(shard);
            Tween.Move(shard, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * far, FlyOut).Ease(Easing.OutCubic);
            Tween.Scale(shard, 1, FlyOut).Ease(Easing.OutBack);
            Tween.Rotate(shard, i * 40 + (i % 2 == 0 ? 200 : -200), FadeFrom + FadeSeconds).Ease(Easing.OutQuad);
            Tween.Alpha(shard, 0, FadeSeconds).Delay(FadeFrom).Ease(Easing.InQuad);
        }
        return flash;
    }
}
