using System.Buffers.Binary;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Icons;

/// <summary>
/// The program's icon for the systems' desktops, painted by the game's own art code: the coin as a PNG at each size a
/// desktop asks for (<c>sproutwerk-16.png</c> … <c>sproutwerk-512.png</c>), and those PNGs put together as Windows'
/// <c>sproutwerk.ico</c> and macOS's <c>sproutwerk.icns</c> (both hold PNGs as they are).
/// </summary>
public static class IconFiles
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    public const string IcoName = "sproutwerk.ico";
    public const string IcnsName = "sproutwerk.icns";

    public static string PngName(int size) => $"sproutwerk-{size}.png";

    /// <summary>Writes every file into the folder (made when missing); the paths written.</summary>
    public static IReadOnlyList<string> WriteInto(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = Sizes.ToDictionary(size => size, Paint);
        var written = new List<string>();
        void Write(string name, byte[] bytes)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        foreach (var (size, png) in pngs) Write(PngName(size), png);
        Write(IcoName, Ico(pngs.Where(p => p.Key <= 256).Select(p => (p.Key, p.Value))));
        Write(IcnsName, Icns(pngs));
        return written;
    }

    /// <summary>The coin painted at this many pixels square, as a PNG.</summary>
    public static byte[] Paint(int size)
    {
        // The coin picture is painted at two pixels a unit.
        var picture = PaintedPicture.Of(new EmblemPicture(Sprites.CashIcon, new CoinEmblem(), size / 2f));
        return PngFile.Encode(picture.Width, picture.Height, picture.Pixels);
    }

    /// <summary>An icon directory whose pictures are PNG files, as Windows reads them (a size of 256 is written as 0).</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> pictures)
    {
        var list = pictures.ToList();
        const int headerLength = 6;
        const int entryLength = 16;
        var offset = headerLength + entryLength * list.Count;
        var file = new byte[offset + list.Sum(p => p.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var (size, png) = list[i];
            var entry = file.AsSpan(headerLength + entryLength * i);
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>
    /// Apple's icon family: a PNG for each of its types, the ones for a doubled density ("@2x") sharing the PNG of
    /// twice the size.
    /// </summary>
    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngsBySize)
    {
        (string Type, int Size)[] types =
        [
            ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
            ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
        ];
        var chosen = types.Where(t => pngsBySize.ContainsKey(t.Size)).ToList();
        var file = new byte[8 + chosen.Sum(t => 8 + pngsBySize[t.Size].Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var offset = 8;
        foreach (var (type, size) in chosen)
        {
            var png = pngsBySize[size];
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, offset);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(offset + 4), 8 + png.Length);
            png.CopyTo(file, offset + 8);
            offset += 8 + png.Length;
        }
        return file;
    }
}
