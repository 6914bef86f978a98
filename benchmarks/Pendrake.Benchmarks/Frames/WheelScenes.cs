using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Features.Wheel;
using Pendrake.Platform.Scenes;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The wheel scenes that the "frames" command measures, on Tidewater's stage over its machine.</summary>
static class WheelScenes
{
    public static IReadOnlyDictionary<string, Action<GameDriver>> ByName { get; } =
        new OrderedDictionary<string, Action<GameDriver>> { ["wheel-turning"] = KeepTurning };

    public static GameDriver Open() => GameDriver.InMachine("Tidewater");

    /// <summary>Opens the stage again and again and spins it as soon as it takes a spin, so that the wheel is always turning.</summary>
    static void KeepTurning(GameDriver game)
    {
        var feature = game.Machine.Config.FindFeature<BonusWheelFeature>()!;
        var template = game.All<BonusStageController>().First();
        new UpdateComponent
        {
            onUpdate = () =>
            {
                var popups = PopupManager.instance;
                if (popups.getOpenPopup<BonusPopup>(PopupManager.PopupId.BONUS_POPUP) is not { bonusStageController: Tidewater_BonusStageController stage })
                {
                    if (!popups.loadingPopups.Any())
                        BonusPopup.open(feature, template, () => { });
                }
                else if (stage.bonusSpinWheel.interactable)
                {
                    stage.bonusSpinWheel.onSpinClick();
                }
            },
        }.Spawn();
    }
}
