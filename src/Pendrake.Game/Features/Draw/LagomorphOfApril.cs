namespace Pendrake.Game.Features.Draw;

/// <summary>A picture that, once in a great while, shows a rare one in its place when it is made.</summary>
public sealed class LagomorphOfApril : Component
{
    public bool easterEggActive;
    public Node? easterEggImage;
    public Node? imageToReplace;
    public int easterEggChance = 10_000;
    public string analyticsKey = "experienced";
    public string analyticsString = "";
    public int currentEasterEggChance;

    protected override void OnCreated() => layEasterEgg();

    public void layEasterEgg()
    {
        if (!easterEggActive || easterEggImage is null)
            return;
        currentEasterEggChance = EasterEgg.ChanceFor(easterEggChance);
        EasterEgg.Lay(currentEasterEggChance, imageToReplace, easterEggImage, analyticsKey, analyticsString);
    }
}
