using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Model.Progress;

/// <summary>The player's progress in each kind of content event. It lives in the player record, so it saves with the coins.</summary>
public sealed class EventProgress
{
    [Stored] RazaVivUzoraruProgressContext _razaVivUzoraruProgress = new();
    [Stored] RorurIvezudProgressContext _rorurIvezudProgress = new();

    /// <summary>The record of the type when it is a <typeparamref name="T"/>; null for other types.</summary>
    public T? getProgress<T>(EventType eventType) where T : EventProgressContext => eventType switch
    {
        EventType.RazaVivUzoraru => _razaVivUzoraruProgress as T,
        EventType.RorurIvezud => _rorurIvezudProgress as T,
        _ => null,
    };

    /// <summary>Stores a record of the type's own class, stamped with the run's version; any other record is ignored.</summary>
    public void setProgress<T>(EventType eventType, T record, string md5) where T : EventProgressContext
    {
        if (eventType == EventType.RazaVivUzoraru && record is RazaVivUzoraruProgressContext razaVivUzoraru)
        {
            razaVivUzoraru.md5 = md5;
            _razaVivUzoraruProgress = razaVivUzoraru;
        }
        else if (eventType == EventType.RorurIvezud && record is RorurIvezudProgressContext rorurIvezud)
        {
            rorurIvezud.md5 = md5;
            _rorurIvezudProgress = rorurIvezud;
        }
    }
}
