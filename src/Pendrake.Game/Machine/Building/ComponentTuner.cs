using System.Reflection;
using System.Text.Json;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Effects.Winlines;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Machine.Building;

/// <summary>Makes the components that a machine's description names, and sets their tunable fields.</summary>
/// <remarks>Values come from the game's defaults, the machine's settings, then the entry itself; base classes first.</remarks>
sealed class ComponentTuner(MachineDescription machine, MachineEffects effects, Node host, Node winLayer)
{
    public const string DefaultsFile = "data/machine-defaults.json";
    const string TypeKey = "type";

    /// <summary>All that a description can name: the game's own operations, winning effects and fixtures.</summary>
    /// <remarks>A bundle brings no code, so it cannot reach any other type.</remarks>
    static readonly IReadOnlyDictionary<string, Type> KnownTypes = typeof(ComponentTuner).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && new[] { typeof(MachineOperation), typeof(BaseWinlineAnimation), typeof(MachineFixture) }
            .Any(type.IsAssignableTo))
        .ToDictionary(type => type.Name);

    /// <summary>Every component that the defaults or a machine's settings can tune, by name.</summary>
    static readonly IReadOnlyDictionary<string, Type> TunableTypes = typeof(ComponentTuner).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(Component)))
        .GroupBy(type => type.Name)
        .ToDictionary(group => group.Key, group => group.First());

    readonly Dictionary<string, JsonElement>[] layers = [Parse(DefaultsText()), machine.Settings ?? []];

    /// <summary>The game's own settings of the components, which the world's files hold.</summary>
    public static string DefaultsText() => Resources.Text(DefaultsFile);

    static Dictionary<string, JsonElement> Parse(string settings) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(settings)!;

    /// <summary>
    /// Looks up, off the main thread, every type and setting that the defaults and the description name, and reads each
    /// value once as its field's type, making nothing. Finding those fields and making the readers of their types was most
    /// of a machine's build: 24 to 30 ms for the first machine of a process, up to 14 for the next ones, against 8 and 2 to
    /// 5 now. A fault is left to the build, which tells it.
    /// </summary>
    /// <param name="defaults">What <see cref="DefaultsText"/> answered.</param>
    public static void Rehearse(MachineDescription machine, string defaults)
    {
        foreach (var layer in new[] { Parse(defaults), machine.Settings ?? [] })
        {
            foreach (var (name, values) in layer)
            {
                if (TunableTypes.TryGetValue(name, out var type) && values.ValueKind == JsonValueKind.Object)
                    RehearseValues(type, values);
            }
        }
        foreach (var entry in machine.Operations.EnumerateArray())
            RehearseEntry(entry);
        foreach (var entry in machine.Components?.EnumerateArray() ?? [])
            RehearseEntry(entry);
    }

    static void RehearseEntry(JsonElement entry)
    {
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(TypeKey, out var name)
            && KnownTypes.TryGetValue(name.GetString() ?? "", out var type))
            RehearseValues(type, entry);
    }

    static void RehearseValues(Type type, JsonElement values)
    {
        foreach (var setting in values.EnumerateObject().Where(setting => setting.Name != TypeKey))
        {
            var value = setting.Value;
            var field = FieldOf(type, setting.Name).FieldType;
            if (value.ValueKind == JsonValueKind.Null || field == typeof(EffectTemplate))
                continue;
            if (field == typeof(Curve))
                ReadCurve(value);
            else if (field == typeof(List<Curve>))
                value.EnumerateArray().Select(ReadCurve).ToList();
            else if (field == typeof(BaseWinlineAnimation))
                RehearseEntry(value);
            else if (field == typeof(OperationManager))
                value.EnumerateArray().ToList().ForEach(RehearseEntry);
            else
                value.Deserialize(field, MachineDescription.Format);
        }
    }

    public T Tuned<T>(T component) where T : Component
    {
        foreach (var layer in layers)
        {
            foreach (var type in Lineage(component.GetType()).Reverse())
            {
                if (layer.TryGetValue(type.Name, out var values))
                    Apply(component, values);
            }
        }
        return component;
    }

    public OperationManager Queue(JsonElement entries)
    {
        var queue = new OperationManager();
        queue.OperationList.AddRange(entries.EnumerateArray().Select(Create<MachineOperation>));
        queue.OperationList.ForEach(operation => operation.Reset());
        return queue;
    }

    /// <summary>The fixtures that the description names, each tuned and built on the stage.</summary>
    public void Build(JsonElement? entries, MachineStage stage)
    {
        foreach (var entry in entries?.EnumerateArray() ?? [])
            Create<MachineFixture>(entry).Build(stage);
    }

    static IEnumerable<Type> Lineage(Type type) => type == typeof(Component) ? [] : Lineage(type.BaseType!).Prepend(type);

    static FieldInfo FieldOf(Type owner, string key) =>
        Lineage(owner)
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .FirstOrDefault(field => field.Name.TrimStart('_').Equals(key, StringComparison.OrdinalIgnoreCase)
                && field.IsDefined(typeof(TunableAttribute)))
        ?? throw new InvalidDataException($"{owner.Name} has no setting called \"{key}\".");

    /// <param name="entry">A type's name, or an object with the name under "type" and values beside it.</param>
    T Create<T>(JsonElement entry) where T : Component
    {
        var hasValues = entry.ValueKind == JsonValueKind.Object;
        var name = (hasValues ? entry.GetProperty(TypeKey) : entry).GetString() ?? "";
        if (!KnownTypes.TryGetValue(name, out var type) || !type.IsAssignableTo(typeof(T)))
            throw new InvalidDataException($"\"{name}\" is no {typeof(T).Name}.");
        var component = Tuned((T)Activator.CreateInstance(type)!).Under(host);
        if (hasValues)
            Apply(component, entry);
        (component as BaseWinlineAnimation)?.SymbolWinAnimParent = winLayer;
        return component;
    }

    void Apply(Component component, JsonElement values)
    {
        foreach (var setting in values.EnumerateObject().Where(setting => setting.Name != TypeKey))
        {
            var field = FieldOf(component.GetType(), setting.Name);
            field.SetValue(component, Read(setting.Value, field.FieldType));
        }
    }

    object? Read(JsonElement value, Type type) => value.ValueKind == JsonValueKind.Null ? null : type switch
    {
        _ when type == typeof(EffectTemplate) => effects.Named(value.GetString()!),
        _ when type == typeof(Curve) => ReadCurve(value),
        _ when type == typeof(List<Curve>) => value.EnumerateArray().Select(ReadCurve).ToList(),
        _ when type == typeof(BaseWinlineAnimation) => Create<BaseWinlineAnimation>(value),
        _ when type == typeof(OperationManager) => Queue(value).Under(host),
        _ => value.Deserialize(type, MachineDescription.Format),
    };

    static Curve ReadCurve(JsonElement keys) => MachineDescription.CurveOf(keys.Deserialize<float[][]>()!);
}
