/*
 * Builds the screens that follow a bingo round and wires them to a new RorurIvezudRewardManager.
 * Build makes the manager first, since the helpers store in its fields the nodes, labels and
 * buttons that its methods later switch. A won round goes from the won screen to the reward
 * screen, one without a win shows the loss screen, and endRewards hides them all. Level numbers
 * and the order of icons within a level must agree with the manager's Icons table and level
 * switches.
 */
namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudRewardManager
{
    const float PanelWidth = 1280;
    const float PanelHeight = 760;
    const float ChestWidth = 200;
    const float ChestHeight = 168;
    const float IconSize = 70;
    /// <summary>
    /// The five columns stand at -472, -236, 0, 236 and 472. At 220 wide they leave 16 between them
    /// and reach 582 from the centre, inside the panel's half width of 640.
    /// </summary>
    const float LevelSpacing = 236;

    /// <summary>The bursts stay inside the content area, over the panel's upper corners and its middle.</summary>
    const float FireworkSize = 500;

    /// <summary>The chest colour of each reward level, 1 (bingo lines) to 5, and the word under it.</summary>
    static readonly (string Colour, string Caption)[] Levels =
        [("gold", "LINES"), ("green", "GREEN"), ("blue", "BLUE"), ("red", "RED"), ("purple", "PURPLE")];

    /// <summary>The icons of each pattern level, in the order the level lights them.</summary>
    static readonly string[][] IconNames =
    [
        ["plus", "small-x", "reticle", "corners"],
        ["corner-tl", "corner-tr", "corner-br", "corner-bl"],
        ["stamp-small", "circle", "diamond", "plus-corners"],
        ["plus-circle", "square", "inverse-cross", "tri-corners"],
    ];

    /// <summary>The screens that follow a round, over the whole content area and hidden until a round ends.</summary>
    internal static Node Build(RorurIvezudArt art, RorurIvezudEvent content)
    {
        // _bingoGame stays null here, so the consolation screen reads the round's earnings from
        // the event's own game.
        var rewards = new RorurIvezudRewardManager { _rorurIvezud = content };
        var root = new Node(nameof(RorurIvezudRewardManager)).Fill().With(rewards);
        root.Add(
            rewards._darkener = new Image { Color = Palette.Shade, CatchesPointer = true }.Named("Darkener").Fill().Hidden().Node,
            rewards._wonState = WonState(rewards, art).Hidden(),
            rewards._lossState = LossState(rewards, art).Hidden(),
            rewards._rewardState = RewardState(rewards, art).Hidden());
        return root;
    }

    /// <summary>
    /// Falls back to the kit's plain panel of the same size when the art has no panel picture.
    /// </summary>
    static Image Panel(RorurIvezudArt art, float width, float height) =>
        art.Find("panel") is { } panel ? new Image(panel).Named("Panel").Sized(width, height) : Kit.Panel(width, height);

    static Node WonState(RorurIvezudRewardManager rewards, RorurIvezudArt art)
    {
        // Hidden until startFireworks activates each burst and grows it from scale 0 to 1.
        Node Firework(int index, float x, float y) =>
            Kit.Picture(art.Find($"firework-{index}"), FireworkSize, FireworkSize).Named($"Firework{index}").At(x: x, y: y).Hidden().Node;

        var panel = Panel(art, PanelWidth, PanelHeight);
        panel.Add(
            Kit.Heading("BINGO!", size: 96).OnOneLine().Sized(900, 120).At(Anchor.Top, y: -92),
            Kit.Caption("YOUR CHESTS THIS ROUND", size: 36).OnOneLine().Sized(900, 50).At(Anchor.Top, y: -168));
        for (var level = 1; level <= HighestPatternLevel; level++)
            panel.Add(LevelColumn(rewards, art, level).At(x: (level - 3) * LevelSpacing, y: -10));
        // showWonState keeps this button disabled until the round's coins are summed and the claim
        // is open.
        panel.Add(rewards._openWonRewardsButton = Kit.Button(Tone.Go, "OPEN CHESTS", rewards.onOpenAllWonRewards, width: 520)
            .Named("OpenRewards").At(Anchor.Bottom, y: 100));

        return new Node("WonState").Fill().Add(
            rewards._fireworks1 = Firework(1, -560, 150),
            rewards._fireworks2 = Firework(2, 560, 110),
            rewards._fireworks3 = Firework(3, 0, 200),
            panel.At(y: -20));
    }

    /// <summary>A level's chest, dark until the round wins it; then lit, with the count of its wins and its patterns.</summary>
    static Node LevelColumn(RorurIvezudRewardManager rewards, RorurIvezudArt art, int level)
    {
        // Levels count from 1 and the table from 0, so level 2 takes the green entry.
        var (colour, caption) = Levels[level - 1];
        var chest = art.Find($"chest-{colour}");
        var column = new Node($"Level{level}").Sized(220, 420);
        // The lit chest has the size and place of the dark one and covers it, so showLevel only
        // has to activate this node and write the count into its badge.
        var indicator = new Node($"Level{level}Won").Sized(220, 220).At(Anchor.Top, y: -100).Hidden().Add(
            Kit.Glow(300, Palette.Gold.WithAlpha(0.55f)),
            Kit.Picture(chest, ChestWidth, ChestHeight).Pulsing(1.05f, 0.9f),
            Kit.Badge("", out var count, 84).At(x: 78, y: 62));
        column.Add(
            new Image(chest) { PreserveAspect = true, Color = new Color(0.3f, 0.28f, 0.38f, 0.85f) }
                .Named("Chest").Sized(ChestWidth, ChestHeight).At(Anchor.Top, y: -100),
            indicator,
            Kit.Caption(caption, size: 32).OnOneLine().Sized(210, 44).At(Anchor.Top, y: -214));
        // These pairs mirror the manager's indicator and rewardText switches. Each level needs
        // both fields set, because endRewards hides all five indicators after any round.
        switch (level)
        {
            case 1: (rewards._level1IndicatorObj, rewards._level1RewardText) = (indicator, count); break;
            case 2: (rewards._level2IndicatorObj, rewards._level2RewardText) = (indicator, count); break;
            case 3: (rewards._level3IndicatorObj, rewards._level3RewardText) = (indicator, count); break;
            case 4: (rewards._level4IndicatorObj, rewards._level4RewardText) = (indicator, count); break;
            default: (rewards._level5IndicatorObj, rewards._level5RewardText) = (indicator, count); break;
        }
        // Level 1 stands for bingo lines and has no patterns. It must leave here: IconNames would
        // be read at -1, and patternIcons would give it the list of level 5.
        if (level < LowestPatternLevel)
        {
            column.Add(Kit.Picture(art.Find("cell-bingo"), IconSize * 1.6f, IconSize * 1.6f).Named("LineIcon")
                .At(Anchor.Bottom, y: 80));
            return column;
        }
        var icons = rewards.patternIcons(level);
        var names = IconNames[level - LowestPatternLevel];
        for (var i = 0; i < names.Length; i++)
        {
            // Lays four icons in two rows of two: x is -40 or 40, and the whole-number division i
            // / 2 gives y 140 for the first two and 60 for the others. Icon 2 thus stands at (-40,
            // 60).
            var icon = Kit.Picture(art.Find($"pattern-{names[i]}"), IconSize, IconSize).Named($"Pattern-{names[i]}")
                .At(Anchor.Bottom, x: (i % 2 - 0.5f) * (IconSize + 10), y: 140 - i / 2 * (IconSize + 10));
            icon.Color = rewards._darkenedState;
            // The place in this list is the icon number that showWonState looks up, so the names
            // must keep the order of the Icons table; swapping two would light the wrong pattern.
            icons.Add(icon);
            column.Add(icon);
        }
        return column;
    }

    /// <summary>
    /// The amount's label goes to the manager, which counts it up from 0. showConsolationState
    /// disables the button first and enables it again once CREDIT_ROLL_UP has passed.
    /// </summary>
    static Node LossState(RorurIvezudRewardManager rewards, RorurIvezudArt art) => new Node("LossState").Fill().Add(
        Panel(art, 960, 800).At(y: -10).Add(
            Kit.Heading("NO BINGO THIS TIME", size: 72).OnOneLine().Sized(820, 100).At(Anchor.Top, y: -96),
            Kit.Spotlit(340, Kit.Picture(art.Find("consolation"), 320, 320).Named("ConsolationPicture")).At(y: 110),
            Kit.Caption("A LITTLE SOMETHING FOR PLAYING", size: 36).OnOneLine().Sized(820, 50).At(y: -72),
            Kit.Amount(560, 110, out rewards._consolationText).At(y: -160),
            rewards._openConsulationButton = Kit.Button(Tone.Go, "COLLECT", rewards.onConsolationClick, width: 440)
                .Named("Consolation").At(Anchor.Bottom, y: 104)));

    static Node RewardState(RorurIvezudRewardManager rewards, RorurIvezudArt art)
    {
        // Uses the words as a heading when the banner picture is missing. All three banners share
        // one spot and start hidden; onOpenAllWonRewards shows one: super for a pattern of level 4
        // or 5, else mega for level 2 or 3, else big for lines alone.
        Node Banner(string name, string words) => (art.Find(name) is { } banner
            ? (IElement)Kit.Picture(banner, 1100, 422)
            : Kit.Heading(words, size: 150).OnOneLine().Sized(1100, 300)).Named(name).At(y: 210).Hidden().Node;

        return new Node("RewardState").Fill().Add(
            Kit.Rays(880, Palette.Gold.WithAlpha(0.35f)).At(y: 10),
            Kit.Sparkles(14).Sized(1000, 560).At(y: 20),
            Kit.Picture(art.Find("chest-open-gold"), 420, 353).Named("OpenChest").At(y: -20),
            rewards._bigWin = Banner("banner-big", "BINGO!"),
            rewards._megaWin = Banner("banner-mega", "MEGA BINGO!"),
            rewards._superWin = Banner("banner-super", "SUPER BINGO!"),
            Kit.Amount(720, 128, out rewards._rewardText).At(y: -220),
            rewards._openRewardsButton = Kit.Button(Tone.Go, "COLLECT", rewards.onClaimRewardsClick, width: 480)
                .Named("ClaimRewards").At(Anchor.Bottom, y: 100));
    }
}
