using System.Reflection;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

/// <summary>Makes a new component of a template's own kind with the template's settings, as each bonus builds its wheel afresh.</summary>
static class TunedCopy
{
    public static T Of<T>(T template) where T : Component
    {
        var copy = (T)Activator.CreateInstance(template.GetType())!;
        for (var type = template.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            foreach (var field in fields.Where(field => field.IsDefined(typeof(TunableAttribute))))
                field.SetValue(copy, field.GetValue(template));
        }
        return copy;
    }
}
