using Pendrake.Game.Commerce.Ads.House;
using Pendrake.Game.Commerce.Sandbox;

namespace Pendrake.Testing.Soak;

/// <summary>The random player's ways of making up its mind.</summary>
static class Chance
{
    static readonly string[] WaysOut = ["Close", "CancelPurchase", "Close advert", "CANCEL"];

    /// <summary>Answers that give up what a box holds the player to, such as a round of an event left in the middle.</summary>
    static readonly string[] GivingUp = ["Leave"];

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static float Between(this Random random, float least, float most) => Maths.Lerp(least, most, random.NextSingle());

    public static Vector2 PointIn(this Random random, Rect area) =>
        area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Whatever gets rid of the popup, sheet or advert on top.</summary>
    public static Node? Dismissal(this Random random, GameDriver game) =>
        random.Control(game, node => node.IsEnabled() && (WaysOut.Contains(node.Name) || Says(node, GivingUp)))
        ?? random.Control(game, node => node.IsEnabled() && node.GetAbove<Popup>() is not null);

    static bool Says(Node control, string[] words) => control.GetAllBelow<Label>().Any(label => words.Contains(label.PlainText));

    /// <summary>Something on top, a popup, sheet or advert, is to be got rid of before the lobby can be used.</summary>
    public static bool Dismisses(this Random random, GameDriver game) => PopupManager.existing?.isAnyGamePopupOpenAndActive == true
        || game.All<SandboxSheet>().Any() || game.All<HouseAdvert>().Any();

    /// <summary>The card of that machine, or of any machine, if the pointer can reach it.</summary>
    public static Node? Card(this Random random, GameDriver game, string? machine = null) =>
        random.Control(game, node => node.Get<MachineLobbyCard>() is { } card && (machine is null || card.machineContext.name == machine));

    public static bool IsEnabled(this Node control) => control.Get<Selectable>()?.IsInteractable != false;

    /// <summary>Any control that the pointer can reach and that passes the test.</summary>
    public static Node? Control(this Random random, GameDriver game, Func<Node, bool>? wanted = null)
    {
        var controls = GameDriver.Controls().Where(node => wanted?.Invoke(node) != false).ToArray();
        random.Shuffle(controls);
        return controls.FirstOrDefault(game.IsReachable);
    }
}
