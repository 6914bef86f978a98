// PLACEHOLDER: the screens' owner replaces this file with the event's template.
namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudEvent
{
    internal static Node BuildTemplate(Bundle bundle) => new Node(nameof(RorurIvezudEvent)).Fill().With(new RorurIvezudEvent());
}
