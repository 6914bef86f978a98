using System.Diagnostics;
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// Puts decoded pictures on the graphics card a few a frame, after the frame is drawn, so that no frame pays for all of
/// a screen's uploads; and takes a closed bundle's off again, on the same thread. Pictures decoded from their files ahead of
/// a screen leave the card as those that a frame decodes do, once out of sight.
/// </summary>
public static class CardUploads
{
    /// <summary>What a frame may spend on uploads; at least one picture goes each frame.</summary>
    const double BudgetMs = 4;

    static readonly WorldLocal<Pending> Queue = new(() => new Pending());

    /// <summary>How many pictures are waiting to go on the card.</summary>
    public static int Waiting => Queue.Value.Batches.Sum(batch => batch.Count - batch.Next);

    /// <summary>Puts the sprites on the card over the next frames, then calls back at the start of a frame.</summary>
    /// <param name="isWanted">Once false, as when their bundle has been closed, the rest stay off the card.</param>
    /// <remarks>A frame drawn without a card calls back at once, leaving the pictures decoded.</remarks>
    public static void Upload(IReadOnlyList<Sprite> sprites, Func<bool> isWanted, Action onDone) =>
        Queue.Value.Batches.Enqueue(new Batch(sprites.Count, (card, i) => sprites[i].PutOnCard(card), isWanted, onDone));

    /// <summary>
    /// Puts pixels decoded from their sprites' files on the card over the next frames, in place of the files, and hands each
    /// sprite that went on to the drawing's own account of such pictures, which lets them go once out of sight. Then calls
    /// back at the start of a frame. A sprite that a frame has put on the card meanwhile keeps its texture.
    /// </summary>
    internal static void Upload(IReadOnlyList<DecodedPicture> pictures, Action onDone)
    {
        var batch = new Batch(pictures.Count, (card, i) =>
        {
            var (sprite, pixels, mipmaps) = pictures[i];
            try
            {
                if (sprite.PutOnCard(card, pixels, mipmaps))
                    Queue.Value.Adopted.Add(sprite);
            }
            finally
            {
                pixels.Dispose();
            }
        }, static () => true, onDone);
        batch.Forget = i => pictures[i].Pixels.Dispose();
        Queue.Value.Batches.Enqueue(batch);
    }

    /// <summary>Takes the sprites off the card after this frame is drawn. What draws them later decodes them again.</summary>
    public static void Release(IEnumerable<Sprite> sprites) => Queue.Value.Released.AddRange(sprites.Where(sprite => sprite.IsOnCard));

    /// <summary>Runs after a frame is drawn, on the thread that drew it. <paramref name="card"/> is null without one.</summary>
    /// <param name="adopt">Takes the decoded pictures that went on the card, to let them go once out of sight.</param>
    internal static void Serve(GRContext? card, Action<Sprite> adopt)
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
        try
        {
            while (pending.Batches.TryPeek(out var batch))
            {
                for (; batch.Next < batch.Count; uploaded++)
                {
                    if (card is null || !batch.IsWanted())
                        break;
                    if (uploaded > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= BudgetMs)
                        return;
                    // One that fails is told and passed over, so that the rest and the call back still come.
                    Log.Guard(static job => job.Batch.Put(job.Card, job.Next), (Batch: batch, Card: card, Next: batch.Next++));
                }
                for (; batch.Next < batch.Count; batch.Next++)
                    batch.Forget?.Invoke(batch.Next);
                pending.Batches.Dequeue();
                World.Current.Background.Post(batch.OnDone);
            }
        }
        finally
        {
            foreach (var sprite in pending.Adopted)
                adopt(sprite);
            pending.Adopted.Clear();
        }
    }

    /// <summary>Pixels decoded from a sprite's file, to go on the card in its place.</summary>
    /// <param name="Mipmaps">With smaller copies, for drawing it at under half its size.</param>
    internal readonly record struct DecodedPicture(Sprite Sprite, SKImage Pixels, bool Mipmaps);

    sealed class Batch(int count, Action<GRContext, int> put, Func<bool> isWanted, Action onDone)
    {
        public readonly int Count = count;
        public readonly Action<GRContext, int> Put = put;
        public readonly Func<bool> IsWanted = isWanted;
        public readonly Action OnDone = onDone;
        /// <summary>Lets go of what the one at that place holds, when it does not go on the card.</summary>
        public Action<int>? Forget;
        public int Next;
    }

    sealed class Pending
    {
        public readonly Queue<Batch> Batches = new();
        public readonly List<Sprite> Released = [];
        public readonly List<Sprite> Adopted = [];
    }
}
