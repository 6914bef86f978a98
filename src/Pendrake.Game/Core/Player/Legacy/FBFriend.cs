/*
 * Carries one friend's details as plain data, which LegacySaveReader fills from the entries of
 * User.FBFriends; the nullable strings and dates stay null when the save leaves them out.
 */
namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>A friend from the social network.</summary>
public sealed class FBFriend
{
    public string? ID { get; set; }
    public string? Name { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public string? Gender { get; set; }
    public bool Installed { get; set; }
    public DateTime? LastGift { get; set; }
    public DateTime? LastInvite { get; set; }
    public string? InstallBounty { get; set; }
    public bool CollectedInviteBounty { get; set; }
    public bool CollectedInstallBounty { get; set; }
}
