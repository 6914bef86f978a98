/*
 * Builds both forms of the popup in one panel: a list of three slots under a ribbon, and a page
 * with a padlock and one button for all machines. Both are built whole, and their parents, canvas
 * groups and slots are kept in fields, because ShowView only switches between them. Presses to
 * play lead to onMachineClicked or onAllMachinesUnlockedClicked.
 */
namespace Pendrake.Game.Commerce.Rewards.Promos;

public sealed partial class UnlockedGamesPromoPopup
{
    const float Width = 1640;
    const float Height = 920;
    const float SlotWidth = 400;
    const float SlotHeight = 560;

    internal static UnlockedGamesPromoPopup Build()
    {
        var popup = Kit.Popup<UnlockedGamesPromoPopup>(Width, Height);
        var ribbon = Kit.Piece("ribbon", 1060, 170).At(Anchor.Top, y: -24);
        // One heading for each possible count, all in the same place on the ribbon; ShowView turns
        // on the one that fits. Slot 0 reads "1 GAME UNLOCKED!" and slot 2 "3 GAMES UNLOCKED!".
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var count = slot + 1;
            ribbon.Add(popup._titleNumberObjects[slot] = Kit.Heading($"{count} {(count == 1 ? "GAME" : "GAMES")} UNLOCKED!", 72)
                .Fill(left: 130, right: 130, top: 22, bottom: 52).OnOneLine().Node);
        }
        popup.mainPanel.Add(
            popup.targetedUnlockParent = new Node("Listed").Fill().With(popup.targetedUnlockCanvas = new CanvasGroup()).Add(
                Kit.Sparkles(4).Across(Anchor.Top, 90, y: -110, margin: 200),
                Kit.Row(Anchor.Centre, y: 10, spacing: 44).Add(Enumerable.Range(0, SlotCount).Select(popup.BuildSlot)),
                Kit.Body("Tap a game to play it now. Hurry, the unlock does not last!", 40)
                    .Across(Anchor.Bottom, 60, y: 70, margin: 120),
                ribbon),
            popup.allMachinesUnlockParent = new Node("All").Fill().With(popup.allMachinesUnlockCanvas = new CanvasGroup()).Add(
                Kit.Spotlit(560,
                    // The two pictures share one frame; the shackle lifted out of the body is the lock opened.
                    Kit.Picture("art/lobby/padlock-shackle", 390, 480).At(x: 40, y: 80).Rotated(-14),
                    Kit.Picture("art/lobby/padlock-body", 390, 480)).At(Anchor.Left, x: 380, y: -10),
                new Node("Page").Fill(left: 720, top: 170, right: 100, bottom: 90).Add(
                    Kit.Heading("EVERY MACHINE IS OPEN!", 66).Across(Anchor.Top, height: 100),
                    Kit.Body("Every game in the lobby is yours to play for a limited time, whatever your level.", 46)
                        .Fill(top: 120, bottom: 180),
                    Kit.Button(Tone.Go, "PLAY NOW", popup.onAllMachinesUnlockedClicked, width: 520)
                        .At(Anchor.Bottom, y: 72)),
                Kit.Title("ALL GAMES UNLOCKED!", 1060)),
            // A player need not play any of them now.
            Kit.CloseButton(popup.close));
        return popup;
    }

    /// <summary>
    /// Fills both arrays at its index, so it has to run for each slot before ShowView reads them.
    /// The card back, 360 by 390 here, stays until ShowView receives the machine's own card.
    /// </summary>
    Node BuildSlot(int slot)
    {
        var picture = _machineImages[slot] = Kit.Picture("art/lobby/card-back", SlotWidth - 40, SlotHeight - 170);
        // Picture and button do the same with the zero-based slot, while the node names count from
        // one: slot 0 holds "Play game 1".
        return _machineObjects[slot] = new Node($"Slot {slot}").Sized(SlotWidth, SlotHeight).Add(
            Kit.Glow(SlotWidth * 1.1f, Palette.Gold.WithAlpha(0.4f)),
            Kit.Tile(SlotWidth, SlotHeight, highlighted: true).Add(
                Kit.Pressable(picture.At(y: 62), () => onMachineClicked(slot)).Named($"Unlocked game {slot + 1}"),
                Kit.Button(Tone.Go, "PLAY", () => onMachineClicked(slot), SlotWidth - 80, 110)
                    .Named($"Play game {slot + 1}").At(Anchor.Bottom, y: 70),
                Kit.Tag("gold", "UNLOCKED", out _, 260, 64).At(Anchor.Top, y: 4)));
    }
}
