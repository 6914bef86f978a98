namespace Pendrake.Game.Events.Tournaments;

public sealed partial class Tournament
{
    /// <summary>Replaces the stored record; the pictures are not stored.</summary>
    public void save() => StoredRecord.Save(playerPrefKey, context);

    /// <summary>
    /// The stored record, or 100 new entrants when there is none; a stored list of fewer is made up with new ones. A record whose
    /// times are all zero is due for reset, so the first run generates.
    /// </summary>
    public void load()
    {
        if (StoredRecord.LoadInto(playerPrefKey, context))
            localUser = context.players.Find(player => player.isLocalUser);
        // A stored list cut short would leave the player no place at the next start.
        while (context.players.Count < TOTAL_PLAYERS)
            context.players.Add(new TournamentPlayer());
    }
}
