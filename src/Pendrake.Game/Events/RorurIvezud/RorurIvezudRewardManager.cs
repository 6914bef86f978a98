// PLACEHOLDER (event): its owner replaces this file.
namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudRewardManager : Component;
