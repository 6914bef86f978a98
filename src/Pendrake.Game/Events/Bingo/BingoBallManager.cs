// PLACEHOLDER (rules): its owner replaces this file.
namespace Pendrake.Game.Events.Bingo;

public sealed partial class BingoBallManager : Component;
