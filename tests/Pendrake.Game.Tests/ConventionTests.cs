using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pendrake.Game.Tests;

public sealed class ConventionTests
{
    /// <summary>Games run side by side in one process, and a relaunch must start with nothing left over.</summary>
    [Fact]
    public void Static_state_lives_in_world_locals()
    {
        var shared = typeof(MainGame).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field is { IsLiteral: false, IsInitOnly: false } || field.FieldType.Name.StartsWith("Signal"));
        Assert.Empty(shared.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }
}
