namespace Pendrake.Game.Events.Bingo;

public sealed partial class BingoBall : Component
{
    /// <summary>The five columns of fifteen balls.</summary>
    public enum BallType { B, I, N, G, O }

    /// <summary>The letters of the columns, as the balls show them.</summary>
    public static readonly IReadOnlyList<string> Letters = ["B", "I", "N", "G", "O"];

    public static BallType ballTypeByNumber(int number) =>
        number > 60 ? BallType.O : number >= 46 ? BallType.G : number > 30 ? BallType.N : number > 15 ? BallType.I : BallType.B;
}
