namespace Pendrake.Game.Events.RazaVivUzoraru;

// PLACEHOLDER SURFACE: the screens' builder replaces this file; nothing may land while this line is here.
public sealed partial class RazaVivUzoraruEvent
{
    internal static Node BuildTemplate(Bundle bundle) => throw new NotImplementedException();
}
