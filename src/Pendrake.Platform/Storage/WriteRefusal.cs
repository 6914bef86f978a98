namespace Pendrake.Platform.Storage;

/// <summary>Why the disk refused a write of the key-value store.</summary>
public enum WriteRefusal
{
    DiskFull,
    ReadOnly,
    DiskError,
}
