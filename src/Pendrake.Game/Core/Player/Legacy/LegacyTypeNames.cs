using System.Text.RegularExpressions;
using Pendrake.Engine.Reels;
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>Resolves the type names in a legacy save file, such as "Buff, Engine, Version=1.0.0.0, Culture=neutral".</summary>
/// <remarks>A file can name only the classes of the legacy model, so it cannot make the game construct anything else.</remarks>
static partial class LegacyTypeNames
{
    static readonly string OwnModule = typeof(User).Assembly.GetName().Name!;

    public static IReadOnlyList<Type> Model { get; } =
    [
        .. typeof(User).Assembly.GetExportedTypes().Where(type => type.Namespace == typeof(User).Namespace),
        typeof(Resource), typeof(Symbol),
    ];

    public static Type? Resolve(string storedName)
    {
        var name = VersionPart.Replace(storedName.Replace("Engine,", OwnModule + ","), "");
        var parts = name.Split(',', StringSplitOptions.TrimEntries);
        return parts.Length > 1 && parts[1] != OwnModule
            ? null
            : Model.FirstOrDefault(type => type.FullName == parts[0] || type.FullName == $"{type.Namespace}.{parts[0]}");
    }

    [GeneratedRegex("Version.*?, ")]
    private static partial Regex VersionPart { get; }
}
