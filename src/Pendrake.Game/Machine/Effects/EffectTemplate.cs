namespace Pendrake.Game.Machine.Effects;

/// <summary>How to build an effect, and the name under which a machine keeps it unless it is given an id.</summary>
public sealed record EffectTemplate(string Name, Func<MachineAnimationObject> Build)
{
    const string CloneSuffix = "(Clone)";

    public static string NameOf(MachineAnimationObject effect) => effect.Node.Name.Replace(CloneSuffix, "");

    /// <summary>A new effect, inactive until it is shown.</summary>
    public MachineAnimationObject Instantiate(IElement parent) =>
        Template.Build(() => Build().Named(Name + CloneSuffix).Hidden(), parent);
}
