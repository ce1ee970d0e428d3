/*
 * Has the program write its icons and reads them back field by field, by the layouts of the PNG,
 * ICO and ICNS formats. The PNG files serve as the reference: their sizes are read from their
 * headers, then both containers must hold the same bytes. The painting itself is checked through
 * raylib's decoder, and the encoder for refusing a buffer of the wrong length.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Sproutwerk.Desktop.Icons;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The program's icon for the desktops: the coin as PNGs, an .ico and an .icns.</summary>
public class IconFilesTests : IDisposable
{
    private readonly TemporaryDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_icon_command_writes_the_coin_at_every_size_and_the_ico_and_icns_made_of_them()
    {
        var icons = folder.File("icons");

        var outcome = DesktopProgram.Run(["--write-icons", icons]);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        string[] expected =
        [
            "sproutwerk-16.png", "sproutwerk-32.png", "sproutwerk-48.png", "sproutwerk-64.png", "sproutwerk-128.png", "sproutwerk-256.png",
            "sproutwerk-512.png", "sproutwerk.ico", "sproutwerk.icns",
        ];
        // GetFiles promises no order, so both sides are sorted. Comparing whole lists also catches
        // a file too many.
        Assert.Equal(expected.Order(), Directory.GetFiles(icons).Select(Path.GetFileName).Order());
        foreach (var size in IconFiles.Sizes)
        {
            var png = File.ReadAllBytes(Path.Combine(icons, IconFiles.PngName(size)));
            // A PNG opens with 8 signature bytes and the 8 bytes of the first chunk's length and
            // type, so the width stands at 16 and the height at 20, both big-endian.
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }
        AssertIcoHoldsThePngs(File.ReadAllBytes(Path.Combine(icons, IconFiles.IcoName)), icons);
        AssertIcnsHoldsThePngs(File.ReadAllBytes(Path.Combine(icons, IconFiles.IcnsName)), icons);
    }

    /// <summary>Read back by an independent decoder, the PNG holds the very pixels: the coin's gold in the middle, clear corners.</summary>
    [Fact]
    public void A_painted_icon_decodes_to_the_coin()
    {
        var path = folder.File("coin.png");
        File.WriteAllBytes(path, IconFiles.Paint(64));

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((64, 64), (image.Width, image.Height));
            var middle = Raylib.GetImageColor(image, 40, 32);
            var corner = Raylib.GetImageColor(image, 1, 1);
            // Ranges instead of one exact colour leave room for shading; much red and green with
            // little blue is what makes it gold.
            Assert.True(middle.A == 255 && middle.R > 200 && middle.G > 120 && middle.B < 110, $"the middle is {middle}");
            Assert.Equal(0, corner.A);
        }
        finally
        {
            // The pixels lie in native memory that the garbage collector does not free, so they
            // are released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Four pixels of four bytes need 16 bytes, so 15 is one short.
    /// </summary>
    [Fact]
    public void Pixels_that_are_no_picture_of_that_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => PngFile.Encode(2, 2, new byte[15]));

    private static void AssertIcoHoldsThePngs(byte[] ico, string icons)
    {
        // An ICO file starts with a reserved zero, the type 1 for icons and the number of entries,
        // each two bytes, little-endian.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The entries follow the 6-byte header, 16 bytes each: the second one starts at 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width has a single byte, which cannot hold 256; the format writes 0 for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            // Counted from the start of the file, not from the entry.
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(File.ReadAllBytes(Path.Combine(icons, IconFiles.PngName(size))), ico.AsSpan(offset, length).ToArray());
            sizes.Add(size);
        }
        // The 512 picture is left out, as an entry's width ends at 256.
        Assert.Equal([16, 32, 48, 64, 128, 256], sizes);
    }

    private static void AssertIcnsHoldsThePngs(byte[] icns, string icons)
    {
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The length in the header covers the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new Dictionary<string, byte[]>();
        for (var offset = 8; offset < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4));
            // A block's length counts its 8-byte header too, so the picture ends at offset +
            // length, where the next block begins.
            types[System.Text.Encoding.ASCII.GetString(icns, offset, 4)] = icns[(offset + 8)..(offset + length)];
            offset += length;
        }
        var png = (int size) => File.ReadAllBytes(Path.Combine(icons, IconFiles.PngName(size)));
        Assert.Equal(png(16), types["icp4"]);
        Assert.Equal(png(128), types["ic07"]);
        Assert.Equal(png(512), types["ic09"]);
        // This type is 256 points at double density, so it holds the same 512 pixels as ic09.
        Assert.Equal(png(512), types["ic14"]);
    }
}
