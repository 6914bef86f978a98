using Pendrake.Platform.Storage;

namespace Pendrake.Platform.Tests.Storage;

/// <summary>This assembly as a program: it saves round after round to the store it is given, for a test to kill.</summary>
static class EndlessWriter
{
    /// <summary>Enough for a value to span many pages of the file.</summary>
    const int Repeats = 10_000;

    /// <summary>It ends by itself after this long, in case the test died first.</summary>
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    public static string[] Keys { get; } = ["player", "settings", "catalogue"];

    public static string ValueOf(int round) => string.Concat(Enumerable.Repeat($"{round};", Repeats));

    public static int RoundOf(string value) => int.Parse(value.AsSpan(0, value.IndexOf(';')));

    static void Main(string[] args)
    {
        using var store = new KeyValueStore(args[0], Console.Error.WriteLine);
        var end = DateTime.UtcNow + Lifetime;
        for (var round = 0; DateTime.UtcNow < end; round++)
        {
            var value = ValueOf(round);
            foreach (var key in Keys)
                store.Set(key, value);
            Console.WriteLine(round);
        }
    }
}
