namespace Marksman.Engine;

/// <summary>What a path names on disk, after its links are followed.</summary>
public enum PathKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A device, a FIFO, a socket: nothing a game reads or writes as a file.</summary>
    Special,
}
