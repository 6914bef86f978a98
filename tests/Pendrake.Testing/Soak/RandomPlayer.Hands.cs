namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    const int LongestGapFrames = 20;

    /// <summary>Enough, with the slams among them, for a visit after which the game asks for a rating.</summary>
    const int MostTapsInARow = 600;

    Vector2 Anywhere() => random.PointIn(Screen.Bounds);

    /// <summary>Mostly a control, and now and then any point at all.</summary>
    Vector2 Aim() =>
        AimAt(random.OneIn(8) ? null : random.Control(game, node => buys || node.Name != "ConfirmPurchase"));

    Vector2 AimAt(Node? control)
    {
        var point = control?.WorldBounds.Centre ?? Anywhere();
        report.Note($"  at {control?.ToString() ?? $"{point} on {game.World.Input.HitTest(point)}"}");
        return point;
    }

    Node? SpinButton() => random.Control(game, node => node.Name == "Spin");

    /// <summary>
    /// Goes for what the game is about: the spin button, a machine's card, or what clears the way to them. Where it has a
    /// favourite machine, it scrolls the lobby until that card is in reach, and plays on no other.
    /// </summary>
    void Play()
    {
        if (SpinButton() is null && Favourite is not null && MainLobby.existing is { showing: true } lobby
            && !random.Dismisses(game) && random.Card(game, Favourite) is null)
        {
            game.MoveTo(lobby.lobbyScrollRect.Node.WorldBounds.Centre);
            game.Wheel(random.Pick(-5, 5));
            return;
        }
        game.ClickAt(AimAt(SpinButton() ?? random.Card(game, Favourite) ?? random.Dismissal(game)));
    }

    void PlayOn()
    {
        if (SpinButton() is not { } button)
            return;
        for (var taps = random.Next(MostTapsInARow); taps > 0 && button.Exists() && game.IsReachable(button); taps--)
        {
            game.Click(button);
            game.Step(random.Next(LongestGapFrames));
        }
    }

    void DoubleClick()
    {
        var point = Aim();
        for (var clicks = random.Pick(2, 2, 3); clicks > 0; clicks--)
        {
            game.ClickAt(point);
            game.Step(random.Next(LongestGapFrames / 2));
        }
    }

    /// <summary>The second is chosen from the screen as it was before the first.</summary>
    void ClickTwoControls()
    {
        var (first, second) = (Aim(), Aim());
        game.ClickAt(first);
        game.Step(random.Next(LongestGapFrames));
        game.ClickAt(second);
    }

    /// <summary>Sometimes something else happens while the button is down.</summary>
    void Hold()
    {
        game.MoveTo(random.OneIn(2) && SpinButton() is { } button ? AimAt(button) : Aim());
        game.Press();
        game.Run(random.Between(0.1f, 2));
        if (random.OneIn(4))
        {
            random.Pick<Action>(game.PressBack, Minimise, Resize, () => game.MoveTo(Anywhere()))();
            game.Run(random.Between(0, 2));
        }
        game.Lift();
    }

    void Wheel()
    {
        game.MoveTo(Aim());
        game.Wheel(random.Next(-6, 7));
    }

    void Type()
    {
        game.Type(random.Pick("player@example.com", "<b>x</color>", "ünï 漢 {0}", " "));
        game.PressKey(random.Pick(Enum.GetValues<Key>()));
    }
}
