namespace Pendrake.Testing.Soak;

/// <summary>What a random player did, reached and found.</summary>
public sealed class SoakReport(TextWriter? trace)
{
    const int TrailLength = 12;
    const int FindingsShown = 8;

    readonly SortedDictionary<string, SortedDictionary<string, int>> reached = new(StringComparer.Ordinal);
    readonly Queue<string> trail = new();
    readonly List<string> findings = [];

    public long Frames { get; internal set; }
    public int Spins { get; internal set; }
    public int Errors { get; private set; }
    public int Stuck { get; private set; }

    /// <summary>Coins that came or went without a reason, and coins that were owed and never came.</summary>
    public long UnexplainedCoins { get; private set; }

    public bool IsClean => findings.Count == 0;

    public TimeSpan Played => TimeSpan.FromSeconds(Frames * (double)GameDriver.FrameSeconds);

    public override string ToString() => string.Join('\n', findings.Take(FindingsShown)
        .Concat(reached.Select(kind => $"{kind.Key}: {string.Join(", ", kind.Value.Select(it => $"{it.Key} {it.Value}"))}"))
        .Append($"spins={Spins} errors={Errors} stuck={Stuck} unexplained_coins={UnexplainedCoins}"));

    /// <summary>How often it reached that thing of that kind, such as the spins on one machine.</summary>
    public int Reached(string kind, string name) => reached.GetValueOrDefault(kind)?.GetValueOrDefault(name) ?? 0;

    internal void Reach(string kind, string name)
    {
        var counts = reached.GetValueOrDefault(kind) ?? (reached[kind] = new(StringComparer.Ordinal));
        counts[name] = counts.GetValueOrDefault(name) + 1;
    }

    /// <summary>Adds to the trail that the next finding shows.</summary>
    internal void Note(string step)
    {
        trail.Enqueue(Trace(step));
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    internal string Trace(string text)
    {
        var line = $"{Played.TotalSeconds,8:f2} {text}";
        trace?.WriteLine(line);
        return line;
    }

    internal void AddError(string message)
    {
        Errors++;
        Find($"ERROR {message}");
    }

    internal void AddStall(string what)
    {
        Stuck++;
        Find($"STUCK {what}");
    }

    internal void AddUnexplained(long coins, string what)
    {
        UnexplainedCoins += Math.Abs(coins);
        Find($"COINS {coins:+0;-0}: {what}");
    }

    void Find(string finding) => findings.Add(string.Join('\n', trail.Append(Trace(finding))) + '\n');
}
