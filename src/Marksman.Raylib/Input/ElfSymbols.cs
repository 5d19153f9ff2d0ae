using System.Buffers.Binary;

namespace Marksman.Raylib;

/// <summary>
/// Reads the full symbol table (not only the exported one) of a 64-bit little-endian ELF shared library,
/// for functions the library links in but does not export. Any file that is not such a library, or is
/// cut short, gives an empty table.
/// </summary>
internal static class ElfSymbols
{
    const int SymbolTableSection = 2;
    const int SymbolSize = 24;
    const int SectionHeaderSize = 64;

    /// <summary>The offsets of the named symbols from the library's load address; names not found are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        try
        {
            Read(file, names, found);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points past the file's end: trust none of it.
            found.Clear();
        }
        return found;
    }

    static void Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return;
        if (file[4] != 2 || file[5] != 1) return;
        long sectionsAt = (long)U64(file, 0x28);
        int sectionCount = U16(file, 0x3C);
        for (int s = 0; s < sectionCount; s++)
        {
            var header = Slice(file, sectionsAt + (long)s * SectionHeaderSize, SectionHeaderSize);
            if (U32(header, 4) != SymbolTableSection) continue;
            var symbols = Slice(file, (long)U64(header, 24), (long)U64(header, 32));
            var stringsHeader = Slice(file, sectionsAt + (long)U32(header, 40) * SectionHeaderSize, SectionHeaderSize);
            var strings = Slice(file, (long)U64(stringsHeader, 24), (long)U64(stringsHeader, 32));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                ulong value = U64(symbol, 8);
                if (value == 0) continue;
                string name = NameAt(strings, (int)U32(symbol, 0));
                if (names.Contains(name)) found[name] = value;
            }
        }
    }

    static string NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        if ((uint)offset >= (uint)strings.Length) return "";
        var rest = strings[offset..];
        int end = rest.IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long offset, long length)
    {
        if (offset < 0 || length < 0 || offset > file.Length || length > file.Length - offset)
            throw new ArgumentOutOfRangeException(nameof(offset), "past the end of the file");
        return file.Slice((int)offset, (int)length);
    }

    static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
