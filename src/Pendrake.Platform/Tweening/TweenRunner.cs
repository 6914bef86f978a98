/*
 * Keeps a world's tweens in one list, hands out their ids, and on each step advances the running
 * ones before dropping those that ended or lost their owner.
 */
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Tweening;

/// <summary>Advances a world's tweens in the order they were made.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];
    int lastId;

    public int Add(Tween tween)
    {
        tweens.Add(tween);
        return ++lastId;
    }

    public Tween? Find(int id) => tweens.Find(tween => tween.Id == id && tween.IsRunning);

    public bool AnyOn(Node owner) => tweens.Exists(tween => tween.Owner == owner && tween.IsRunning);

    public void CancelAll(Node owner)
    {
        foreach (var tween in tweens)
        {
            // This runs no completion callback, so nothing can add to the list during the loop.
            if (tween.Owner == owner)
                tween.Cancel();
        }
    }

    public void Step()
    {
        // Tweens that a callback makes begin on the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (tweens[i].IsRunning)
                    tweens[i].Step();
            }
            catch (Exception exception)
            {
                // A tween whose callback throws is ended, and the loop goes on to the next.
                tweens[i].Cancel();
                Log.Exception(exception);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
