namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>What the event's downloaded bundle gives its content: the screens, drawn with the bundle's pictures.</summary>
public sealed class RazaVivUzoraruDependencies(Bundle bundle) : EventDependencies
{
    /// <summary>Builds the content's screens; their root carries the <see cref="RazaVivUzoraruEvent"/>.</summary>
    public Func<Node> RazaVivUzoraruData => () => RazaVivUzoraruEvent.BuildTemplate(bundle);

    public override Func<Node> sceneObject => RazaVivUzoraruData;
}
