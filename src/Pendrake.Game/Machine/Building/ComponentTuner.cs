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
    const string DefaultsFile = "data/machine-defaults.json";
    const string TypeKey = "type";

    /// <summary>All that a description can name: the game's own operations, winning effects and fixtures.</summary>
    /// <remarks>A bundle brings no code, so it cannot reach any other type.</remarks>
    static readonly IReadOnlyDictionary<string, Type> KnownTypes = typeof(ComponentTuner).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && new[] { typeof(MachineOperation), typeof(BaseWinlineAnimation), typeof(MachineFixture) }
            .Any(type.IsAssignableTo))
        .ToDictionary(type => type.Name);

    readonly Dictionary<string, JsonElement>[] layers =
        [JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(Resources.Text(DefaultsFile))!, machine.Settings ?? []];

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
