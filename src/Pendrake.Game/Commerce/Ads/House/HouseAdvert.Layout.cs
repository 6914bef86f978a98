/*
 * Builds the advert's screen and fills the slogan, progress and countdown fields, which ShowTime
 * writes to from the moment OnCreated runs.
 */
namespace Pendrake.Game.Commerce.Ads.House;

public sealed partial class HouseAdvert
{
    static HouseAdvert Build()
    {
        var advert = new HouseAdvert();
        // The cover catches the pointer, so presses do not reach what lies under the advert.
        var cover = new Image { Color = Palette.Night, CatchesPointer = true };
        // The group sits beside the canvas at the root, so the one alpha that OnCreated raises
        // fades in everything added here.
        return advert.With(new Canvas(Layer.System), advert.group, cover).Add(
            Kit.Well(1724, 976, goldRim: true).At(y: 70).Add(
                Kit.Picture("art/commerce/house-advert", 1680, 936),
                Kit.Sparkles(14).Sized(1400, 520).At(y: 170),
                Kit.Pill(1160, 130).At(Anchor.Bottom, y: 115).Add(advert.slogan = Kit.Heading(size: 68)),
                Kit.Tag("blue", "ADVERT", out _).Against(Anchor.TopLeft, 44, -44),
                Kit.CloseButton(advert.CloseEarly).Named("Close advert").At(Anchor.TopRight, -14, -14)),
            Kit.Row(Anchor.Centre, y: -490, spacing: 24).Add(
                Kit.ProgressBar(1300, 56, Tone.Gold, out advert.progress),
                Kit.Badge("", out advert.countdown, size: 96)),
            Kit.Caption("Watch to the end to earn your reward", size: 40).At(y: -565));
    }
}
