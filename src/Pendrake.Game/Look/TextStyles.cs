namespace Pendrake.Game.Look;

/// <summary>The game's kinds of lettering.</summary>
public static class TextStyles
{
    public static readonly TextStyle Body = new() { Weight = FontWeight.SemiBold, Color = Palette.Cream, LineSpacing = 1.28f };

    public static readonly TextStyle Caption = new() { Color = Palette.Lilac };

    /// <summary>White with a dark rim, to be read on anything.</summary>
    public static readonly TextStyle Number = new() { Fatten = 0.008f, OutlineColor = Palette.Plum, OutlineWidth = 0.075f };

    /// <summary>Metal with a hard horizon, fattened, over a dark rim and its shadow.</summary>
    public static readonly TextStyle Gold = new()
    {
        Gradient =
        [
            (0, Color.Hex("#fffbd0")), (0.45f, Palette.Gold), (0.58f, Color.Hex("#f0a010")), (1, Color.Hex("#ffe680")),
        ],
        Fatten = 0.022f,
        OutlineColor = Color.Hex("#3d0a00"),
        OutlineWidth = 0.085f,
        ShadowColor = Palette.Night,
        ShadowOffset = new Vector2(0, -0.06f),
        LetterSpacing = 0.02f,
    };

    public static TextStyle OnButton(Tone tone) => Number with
    {
        Fatten = 0.016f,
        LetterSpacing = 0.015f,
        OutlineColor = Color.Hex(tone switch
        {
            Tone.Go => "#0a4a12",
            Tone.Blue => "#0b2f80",
            Tone.Gold => "#6b3600",
            Tone.Stop => "#5e0016",
            _ => "#2a0450",
        }),
    };
}
