// PLACEHOLDER (event): its owner replaces this file.
using Pendrake.Game.Events.Bingo;

namespace Pendrake.Game.Events.RorurIvezud;

public sealed class RorurIvezudRoundEarnings
{
    public int bingos;
    public int patterns;
    public List<int> places = [];
    public List<BingoBoard.SpecialPatterns> wonPatterns = [];
}
