namespace Pendrake.Platform.Services;

/// <summary>Hands an address to the system's browser or mail program. Programs go through <see cref="Links"/>.</summary>
public interface ILinkOpener
{
    /// <summary>Says whether the system took the address.</summary>
    bool Open(string address);
}
