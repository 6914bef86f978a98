namespace Pendrake.Game.Core.Economy;

/// <summary>The machine that an event features, at the time this rule is made, gets the event's ladder.</summary>
public sealed class FeaturedMachineBetRuleCheck() : BetRuleCheck(FeaturedKey)
{
    const string FeaturedKey = "featured";

    readonly EventContext? featured = EventManager.existing?.currentFeaturedMachineContext;

    public override bool RulePasses(MachineContext? machine) =>
        machine?.name is { Length: > 0 } name && featured?.Targets.FirstOrDefault() == name;

    protected override Ladder? Choose(string machineKey) =>
        Server(featured?.featuredLocationContext?.betLevel ?? FeaturedKey) ?? Server(FeaturedKey);
}
