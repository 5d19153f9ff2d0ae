using System.Runtime.InteropServices;

namespace Marksman.Engine;

/// <summary>
/// What a path is, read without opening it: opening a FIFO waits for a writer, reading a device never ends,
/// and a file owned by another user or without its write bit is not the player's to replace.
/// </summary>
public readonly partial record struct PathFacts(PathKind Kind, long Size, bool IsLink, bool OwnedByUs, bool Writable)
{
    const int AtCurrentFolder = -100;
    const int AtNoFollow = 0x100;
    const uint BasicStats = 0x7ff;
    const ushort TypeBits = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, LinkType = 0xA000;
    const ushort OwnerWrite = 0x80;

    /// <summary>The path's facts; a missing path, or a link to nothing, is <see cref="PathKind.Missing"/> (with IsLink set for the link).</summary>
    public static PathFacts Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return Portable(path);
        try
        {
            return Linux(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than statx: the runtime's view, which cannot tell a device from a file.
            return Portable(path);
        }
    }

    static PathFacts Linux(string path)
    {
        bool isLink = Stat(path, AtNoFollow, out var own) && (own.Mode & TypeBits) == LinkType;
        if (!Stat(path, 0, out var target)) return new PathFacts(PathKind.Missing, 0, isLink, false, false);
        var kind = (target.Mode & TypeBits) switch
        {
            RegularType => PathKind.Regular,
            DirectoryType => PathKind.Directory,
            _ => PathKind.Special,
        };
        return new PathFacts(kind, (long)target.Size, isLink, target.Uid == geteuid(), (target.Mode & OwnerWrite) != 0);
    }

    static bool Stat(string path, int flags, out StatxBuffer buffer) => statx(AtCurrentFolder, path, flags, BasicStats, out buffer) == 0;

    static PathFacts Portable(string path)
    {
        var info = new FileInfo(path);
        bool isLink = info.LinkTarget != null;
        if (Directory.Exists(path)) return new PathFacts(PathKind.Directory, 0, isLink, true, true);
        return info.Exists
            ? new PathFacts(PathKind.Regular, info.Length, isLink, true, !info.IsReadOnly)
            : new PathFacts(PathKind.Missing, 0, isLink, false, false);
    }

    // statx's record has one layout on every Linux architecture, unlike stat's.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct StatxBuffer
    {
        [FieldOffset(20)] public uint Uid;
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, out StatxBuffer buffer);

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
