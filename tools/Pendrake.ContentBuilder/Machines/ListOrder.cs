namespace Pendrake.ContentBuilder.Machines;

/// <summary>The order that one kind of operation list keeps: stages in turn, each there a number of times.</summary>
internal sealed record ListOrder((Stage Stage, int Least, int Most)[] Slots)
{
    private const int Many = int.MaxValue;

    public static readonly ListOrder Main = new(
    [
        (Stage.BeforeSpin, 0, Many), (Stage.Spin, 1, 1), (Stage.BeforeStop, 0, Many), (Stage.Stop, 1, 1),
        (Stage.BonusGame, 0, Many), (Stage.Win, 1, 1), (Stage.Payout, 1, 1), (Stage.AfterPayout, 0, Many), (Stage.Wait, 1, 1),
    ]);

    /// <summary>A free spin's own list: its win credits the free spin, and the series pays, so it holds no payout.</summary>
    public static readonly ListOrder Nested = new(
    [
        (Stage.Reset, 1, 1), (Stage.BeforeSpin, 0, Many), (Stage.Spin, 1, 1), (Stage.BeforeStop, 0, Many), (Stage.Stop, 1, 1),
        (Stage.BonusGame, 0, Many), (Stage.Win, 1, 1), (Stage.Wait, 1, 1),
    ]);

    /// <summary>What is wrong with a list of type names, each said once; nothing if it keeps the order.</summary>
    public IEnumerable<string> Breaches(IReadOnlyList<string> names)
    {
        var unknown = names.Where(name => !Operation.Known.ContainsKey(name)).Distinct().ToList();
        foreach (var name in unknown)
            yield return $"\"{name}\" is no operation of the game";
        if (unknown.Count > 0)
            yield break;
        var placed = names.Select(name => Operation.Known.GetValueOrDefault(name)).OfType<Operation>()
            .Where(operation => operation.Stage != Stage.Anywhere).ToList();

        foreach (var operation in placed.Where(operation => !Slots.Any(slot => slot.Stage == operation.Stage)).Distinct())
        {
            yield return operation.Stage == Stage.Never
                ? $"it holds {operation.Name}, which the game adds by itself"
                : $"it holds {operation.Name}, which has no place in it";
        }

        foreach (var (stage, least, most) in Slots)
        {
            var count = placed.Count(operation => operation.Stage == stage);
            if (count < least || count > most)
            {
                var operations = count == 1 ? "operation" : "operations";
                yield return $"it holds {count} {Words(stage)} {operations}, where it needs {Needed(least, most)}";
            }
        }

        // The first operation that belongs before one already passed.
        var latest = -1;
        for (var i = 0; i < placed.Count; i++)
        {
            var rank = Rank(placed[i]);
            if (latest >= 0 && rank >= 0 && rank < Rank(placed[latest]))
            {
                yield return $"{placed[i].Name} comes after {placed[latest].Name}";
                break;
            }
            if (rank > (latest < 0 ? -1 : Rank(placed[latest])))
                latest = i;
        }
    }

    private int Rank(Operation operation) => Array.FindIndex(Slots, slot => slot.Stage == operation.Stage);

    private static string Words(Stage stage) => stage switch
    {
        Stage.BeforeSpin => "before-spin",
        Stage.BeforeStop => "before-stop",
        Stage.BonusGame => "bonus-game",
        Stage.AfterPayout => "after-payout",
        _ => stage.ToString().ToLowerInvariant(),
    };

    private static string Needed(int least, int most) => (least, most) switch
    {
        _ when least == most => $"exactly {least}",
        (_, Many) => $"at least {least}",
        _ => $"{least} to {most}",
    };
}
