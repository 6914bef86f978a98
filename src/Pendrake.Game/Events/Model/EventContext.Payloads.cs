using System.Text.Json;

namespace Pendrake.Game.Events.Model;

public sealed partial class EventContext
{
    EventBasePayloadContext? contentPayload;

    // The type is not consulted: any payload may be read as any kind. A reading that fails is null, and is tried again next time.
    public EventBasePayloadContext? eventBasePayloadContext =>
        field ??= Read<EventBasePayloadContext>("Base event payload parsing error : ");

    public ProgressiveJackpotContext? jackpotContext =>
        field ??= Read<ProgressiveJackpotContext>("Jackpot event parsing error : ");

    public SweepstakesContext? sweepstakesContext => field ??= Read<SweepstakesContext>("Sweepstakes event parsing error : ");
    public PickBonusContext? pickBonusContext => field ??= Read<PickBonusContext>("Pick Bonus event parsing error : ");
    public SaleEventContext? saleEventContext => field ??= Read<SaleEventContext>("Sale event parsing error : ");
    public IAPEventContext? iapEventContext => field ??= Read<IAPEventContext>("IAP event parsing error : ");

    public ThreeItemStoreEventContext? threeItemStoreEventContext =>
        field ??= Read<ThreeItemStoreEventContext>("Three Item event parsing error : ");

    public FeaturedLocationContext? featuredLocationContext =>
        field ??= Read<FeaturedLocationContext>("Featured Location event parsing error : ");

    public float leavingSoonHours => eventBasePayloadContext?.LeavingSoonHours ?? 0;

    /// <summary>It has screens of its own, which come in a downloaded file.</summary>
    public bool isContentEvent => Type is EventType.RazaVivUzoraru or EventType.RorurIvezud;

    public bool hasDependencies => isContentEvent;
    public string contentFileName => Type.ToString();
    public string dependenciesFileName => getPayload<EventBasePayloadContext>()?.dependenciesFilename ?? "";
    public bool showComingSoon => getPayload<EventBasePayloadContext>()?.showComingSoon ?? false;

    /// <summary>The payload of a content event; null for every other type.</summary>
    public T? getPayload<T>() where T : EventBasePayloadContext
    {
        if (!isContentEvent)
            return null;
        var failure = $"There was an error trying to parse the payload for event: {Name} - ";
        contentPayload ??= Type == EventType.RazaVivUzoraru
            ? Parse<RazaVivUzoraruPayloadContext>(failure)
            : Checked(Parse<RorurIvezudPayloadContext>(failure));
        return contentPayload as T;
    }

    /// <summary>Warns of each scripted round that breaks the rules, once for each reading of the payload in a running game.</summary>
    RorurIvezudPayloadContext? Checked(RorurIvezudPayloadContext? payload)
    {
        if (World.IsRunning)
            foreach (var problem in payload?.roundProblems() ?? [])
                Log.Warning($"The payload of event {Name}: {problem}");
        return payload;
    }

    /// <summary>The payload as a flat map of texts. A malformed one is logged in the reader's name and is empty.</summary>
    public OrderedDictionary<string, string?> ReadPayloadMap(string reader)
    {
        try
        {
            return Payload.Length == 0 ? [] : JsonSerializer.Deserialize<OrderedDictionary<string, string?>>(Payload) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Info($"{reader}: Malformed Payload JSON: {exception.Message}");
            return [];
        }
    }

    T? Read<T>(string complaint) where T : class, new() => Payload.Length == 0 ? null : Parse<T>(complaint);

    T? Parse<T>(string complaint) where T : class, new()
    {
        var record = new T();
        if (Json.TryOverwrite(Payload, record, out var failure))
            return record;
        Utils.log(complaint + failure);
        return null;
    }
}
