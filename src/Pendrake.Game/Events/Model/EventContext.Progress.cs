using Pendrake.Game.Events.Model.Progress;
using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Model;

public sealed partial class EventContext
{
    /// <summary>The player's record of this event's kind when it is a <typeparamref name="T"/>, else null.</summary>
    public T? getProgress<T>() where T : EventProgressContext => UserInfo.instance.Collections.eventProgress.getProgress<T>(Type);

    public EventProgressContext? getProgress(EventType eventType) => eventType switch
    {
        EventType.RazaVivUzoraru => getProgress<RazaVivUzoraruProgressContext>(),
        EventType.RorurIvezud => getProgress<RorurIvezudProgressContext>(),
        _ => null,
    };

    /// <summary>Saves the player record at once while the event runs; one without conditions always runs.</summary>
    public void saveProgress()
    {
        if (activeCondition is not null || Conditions.Count == 0)
            UserInfo.instance.save(force: true);
    }

    public EventCurrencyContext? getCurrencyContext(int currencyIndex) =>
        getPayload<EventBasePayloadContext>()?.currencies is { } currencies && currencyIndex >= 0 && currencyIndex < currencies.Count
            ? currencies[currencyIndex]
            : null;

    /// <summary>Grants every currency its starting amount, once per run.</summary>
    public void setStartingCurrencies()
    {
        if (getPayload<EventBasePayloadContext>() is not { } payload || getProgress<EventProgressContext>() is not { } progress)
            return;
        foreach (var (i, currency) in payload.currencies.Index())
        {
            progress.addCurrency(Type, i, currency.startingAmount);
            Utils.log($"Added {currency.startingAmount} {currency.name} for event: {payload.displayName}");
        }
        progress.addProgressFlag(EventProgressContext.ProgressFlags.GAVE_INITIAL_CURRENCY);
        saveProgress();
    }
}
