namespace Pendrake.Game.Features.Draw;

/// <summary>What a drawn item pays out in.</summary>
public enum DrawBonusRewardType { CREDITS = 0 }

/// <summary>One item of the draw as the stage shows it: its award for each coin of the bet.</summary>
public sealed record DrawBonusItemContext(DrawBonusRewardType rewardType, ulong amount);

/// <summary>Everything a draw stage is handed: the items in the machine's order, their chances and the item drawn.</summary>
public sealed record DrawBonusStageContext(
    List<DrawBonusItemContext> drawItems, List<float> itemWeights, int currentWinningIndex);
