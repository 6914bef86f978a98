using System.Diagnostics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// Puts decoded pictures on the graphics card a few a frame, after the frame is drawn, so that no frame pays for all of
/// a screen's uploads; and takes them off again, on the same thread, once nothing is to draw them.
/// </summary>
public static class CardUploads
{
    /// <summary>What a frame may spend on uploads; at least one picture goes each frame.</summary>
    const double BudgetMs = 4;

    static readonly WorldLocal<Pending> Queue = new(() => new Pending());

    /// <summary>How many pictures are waiting to go on the card.</summary>
    public static int Waiting => Queue.Value.Batches.Sum(batch => batch.Sprites.Count - batch.Next);

    /// <summary>Puts the sprites on the card over the next frames, then calls back at the start of a frame.</summary>
    /// <param name="isWanted">Once false, as when their bundle has been closed, the rest stay off the card.</param>
    /// <remarks>A frame drawn without a card calls back at once, leaving the pictures decoded.</remarks>
    public static void Upload(IReadOnlyList<Sprite> sprites, Func<bool> isWanted, Action onDone) =>
        Queue.Value.Batches.Enqueue(new Batch(sprites, isWanted, onDone));

    /// <summary>Takes the sprites off the card after this frame is drawn. What draws them later decodes them again.</summary>
    public static void Release(IEnumerable<Sprite> sprites) => Queue.Value.Released.AddRange(sprites.Where(sprite => sprite.IsOnCard));

    /// <summary>Runs after a frame is drawn, on the thread that drew it. <paramref name="card"/> is null without one.</summary>
    internal static void Serve(GRContext? card)
    {
        var pending = Queue.Value;
        if (pending.Released.Count > 0)
        {
            foreach (var sprite in pending.Released)
                sprite.TakeOffCard();
            pending.Released.Clear();
            // A texture let go of stays with the card to be used again, and is handed back only when asked.
            card?.PurgeUnlockedResources(scratchResourcesOnly: true);
            World.Current.AnnouncePicturesReleased();
        }

        var start = Stopwatch.GetTimestamp();
        var uploaded = 0;
        while (pending.Batches.TryPeek(out var batch))
        {
            for (; batch.Next < batch.Sprites.Count; batch.Next++, uploaded++)
            {
                if (card is null || !batch.IsWanted())
                    break;
                if (uploaded > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= BudgetMs)
                    return;
                batch.Sprites[batch.Next].PutOnCard(card);
            }
            pending.Batches.Dequeue();
            World.Current.Background.Post(batch.OnDone);
        }
    }

    sealed class Batch(IReadOnlyList<Sprite> sprites, Func<bool> isWanted, Action onDone)
    {
        public readonly IReadOnlyList<Sprite> Sprites = sprites;
        public readonly Func<bool> IsWanted = isWanted;
        public readonly Action OnDone = onDone;
        public int Next;
    }

    sealed class Pending
    {
        public readonly Queue<Batch> Batches = new();
        public readonly List<Sprite> Released = [];
    }
}
