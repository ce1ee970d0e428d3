/*
 * Reads a library file's bytes without loading it, going from the ELF header to the section
 * headers, then to each symbol table and the string table that names its entries. Find drives this
 * walk and cuts each section out through Slice, which answers an empty span for a range past the
 * end of the file, so such a section yields no names. A missing name is not reported, so the
 * caller compares the result's count with what it asked for.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sproutwerk.Desktop.Glfw;

/// <summary>
/// The addresses of named functions in a 64-bit ELF shared library's full symbol table (the local symbols too, which
/// the dynamic table leaves out), relative to the library's own addresses.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The value of each wanted name found in the file's symbol table; names not there are left out.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // The offsets below hold only for a 64-bit (2), little-endian (1) file; its header is 64
        // bytes, so the reads at 0x28 and 0x3C stay inside.
        if (file.Length < 64 || !file[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7f, (byte)'E', (byte)'L', (byte)'F']) || file[4] != 2 || file[5] != 1) return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = Slice(file, sectionsAt + (long)s * SectionHeaderSize, SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var symbols = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // The symbol table's link field is the index of the section holding its names.
            var namesHeader = Slice(file, sectionsAt + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * (long)SectionHeaderSize, SectionHeaderSize);
            if (namesHeader.IsEmpty) continue;
            var names = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x20..]));
            // A partial last entry is ignored: 50 bytes give two symbols, at 0 and 24.
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Zero is what an imported symbol carries, having no address in this library.
                if (value == 0 || nameAt >= names.Length) continue;
                var rest = names[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? [] : file.Slice((int)start, (int)length);
}
