using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Drawing;

/// <summary>
/// Draws a tree once off the screen, so that the frame that first shows it finds its pictures decoded and on the card, its
/// lettering painted and the driver's ways of drawing it compiled.
/// </summary>
/// <remarks>A tree is drawn as if its disabled canvases were enabled, so that a screen can be rehearsed before it opens.</remarks>
public static class Rehearsal
{
    static readonly WorldLocal<Requests> Pending = new(() => new Requests());

    /// <summary>A window with a graphics driver draws the world, so that rehearsing is worth its time.</summary>
    public static bool IsWatched => Pending.Value.LastWatchedFrame >= World.Current.Frame - 1;

    /// <summary>Draws the tree at the end of this frame, when the world is drawn; a world that is not drawn forgets it.</summary>
    /// <param name="drawn">Where to note the pictures that it drew, so that a tree built like it can have them ready.</param>
    public static void Ask(Node root, PictureList? drawn = null)
    {
        var pending = Pending.Value;
        if (pending.Frame != World.Current.Frame)
        {
            pending.Frame = World.Current.Frame;
            pending.Roots.Clear();
        }
        pending.Roots.Add((root, drawn));
    }

    /// <summary>
    /// Once the rehearsals are over, lets the pictures that only they put on the card go, so that they hold no memory that
    /// the screens being shown need: those that no frame has drawn for a while. The ways of drawing and the glyphs stay.
    /// </summary>
    public static void LetGo() => Pending.Value.LetGo = true;

    /// <summary>Whether the pictures left by rehearsals are to go at the end of this frame; it is asked once.</summary>
    internal static bool TakeLetGo()
    {
        var pending = Pending.Value;
        (var letGo, pending.LetGo) = (pending.LetGo, false);
        return letGo;
    }

    /// <summary>Moves the trees asked for in the frame just run into a list; older ones are forgotten.</summary>
    /// <param name="onCard">They are drawn through a graphics driver.</param>
    internal static void Take(bool onCard, List<(Node Root, PictureList? Drawn)> into)
    {
        var pending = Pending.Value;
        if (onCard)
            pending.LastWatchedFrame = World.Current.Frame;
        if (pending.Roots.Count == 0)
            return;
        if (pending.Frame == World.Current.Frame)
            into.AddRange(pending.Roots);
        pending.Roots.Clear();
    }

    sealed class Requests
    {
        public long Frame = -1;
        public long LastWatchedFrame = long.MinValue;
        public bool LetGo;
        public readonly List<(Node Root, PictureList? Drawn)> Roots = [];
    }
}
