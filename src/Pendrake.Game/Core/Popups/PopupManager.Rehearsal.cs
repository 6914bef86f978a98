namespace Pendrake.Game.Core.Popups;

public sealed partial class PopupManager
{
    /// <summary>Longer than a frame's use of a picture counts for, so that only what the stand-ins drew makes way.</summary>
    const float PicturesKeptSeconds = 2;

    /// <summary>The pictures that each popup drew at its rehearsal, to have them ready before it is built again.</summary>
    readonly Dictionary<PopupContext, PictureList> drawnAtRehearsal = [];

    /// <summary>
    /// Once a window draws the game, builds each popup that has a screen and draws it once off the screen, a popup a frame,
    /// and lets go of it again; those kept from the start are drawn as they are. So the first opening of a popup finds its
    /// pictures decoded and on the card, the lettering's glyphs made and the driver's ways of drawing compiled, which
    /// otherwise made that frame several times too long. A while after the last, the pictures that only the stand-ins drew
    /// make way again, so that rehearsing costs no memory.
    /// </summary>
    IEnumerator Rehearse()
    {
        yield return Wait.Until(() => Rehearsal.IsWatched);
        foreach (var context in contexts)
        {
            if (context.template is null || context.declaration is { inMachine: true })
                continue;
            var kept = loaded.Find(popup => popup.context == context);
            // Built beside the manager's own, not among them, so that nothing opens the stand-in.
            var popup = kept ?? Template.Build(context.template, this);
            if (kept is null)
            {
                popup.context = context;
                popup.activate(false);
            }
            Rehearsal.Ask(popup.Node, drawnAtRehearsal[context] = new PictureList());
            yield return null;
            if (kept is null)
                popup.Destroy();
        }
        yield return Wait.RealSeconds(PicturesKeptSeconds);
        Rehearsal.LetGo();
    }

    /// <summary>
    /// Waits until the pictures that the popup drew at its rehearsal are decoded, off the main thread, and on the card,
    /// which the first frame that shows it did itself, for 10 to 16 ms of the larger popups. Without a window it waits
    /// for nothing, not even a frame.
    /// </summary>
    IEnumerator MakeReady(PopupContext context)
    {
        if (drawnAtRehearsal.GetValueOrDefault(context) is not { } pictures)
            yield break;
        var ready = false;
        try
        {
            pictures.MakeReady(() => ready = true);
        }
        catch (Exception exception)
        {
            // The popup's first frame decodes them, as it would have without this.
            Log.Exception(exception);
            ready = true;
        }
        while (!ready)
            yield return null;
    }

    bool HasPicturesReady(PopupContext context) => drawnAtRehearsal.GetValueOrDefault(context)?.IsReady ?? true;
}
