/*
 * Feeds SaveRecordReader damaged, cut and overlong saves, and checks that it either returns a
 * record or throws MalformedSaveException, with no other exception escaping. The cases start from
 * one valid save, validSave, which the helpers With, WithInt32, WithInt64, Splice and Replace copy
 * before changing. Layout finds the positions to damage by searching that save for known names, so
 * they move along when the stored format's lengths change. Of the reader's two forms, the stream
 * one reports bytes after the end and the array one rejects them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sproutwerk.Tests.Save;

public class SaveRecordReaderTests
{
    private static readonly byte[] validSave =
        SavingSamples.Bytes(SavingSamples.WithDistinctValues(new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc)));

    [Fact]
    public void Every_cut_short_save_is_malformed()
    {
        // Runs from the empty save up to one that lacks only its last byte, the end marker.
        for (var length = 0; length < validSave.Length; length++)
        {
            var prefix = validSave[..length];
            Assert.Throws<MalformedSaveException>(() => SaveRecordReader.Read(prefix));
        }
    }

    [Fact]
    public void Randomly_damaged_saves_either_load_or_are_malformed()
    {
        // The fixed seed gives the same damage on each run with the same runtime, so the attempt
        // number and hex dump of a failure can be used to repeat it.
        var random = new Random(20240305);
        // A random position seldom hits one of these few places, where a wrong number sends the
        // reader far off, so two of the seven kinds of damage aim at them.
        var lengthFields = new[] { Layout.LibraryNameLength, Layout.ClassNameLength, Layout.MemberCount, Layout.FirstMemberNameLength };
        for (var attempt = 0; attempt < 5000; attempt++)
        {
            var damaged = Damage(validSave, random, lengthFields);
            try
            {
                // Loading is allowed too: a changed balance, or a random byte equal to the old
                // one, leaves a well-formed save.
                SaveRecordReader.Read(damaged);
            }
            catch (MalformedSaveException)
            {
            }
            catch (Exception escaped)
            {
                Assert.Fail($"Attempt {attempt}: {escaped.GetType().Name} escaped for {Convert.ToHexString(damaged)}: {escaped}");
            }
        }
    }

    /// <summary>
    /// Pairs a description with a function that damages a copy of the save. Lengths are stored
    /// seven bits to a byte, lowest first, with the top bit meaning that more follow: FF FF FF FF
    /// 07 is 2147483647, while 86 80 80 80 80 00 is still the right 6, only spread over six bytes.
    /// 0xC0 sets the top two bits of the date-time, which hold its kind, to 3.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> MalformedSaves => new()
    {
        { "not a save stream", save => With(save, 0, 7) },
        { "major version 2", save => WithInt32(save, 9, 2) },
        { "another library", save => Replace(save, "Sproutwerk,", "Sproutwork,") },
        { "another class", save => Replace(save, "Saving", "Potato") },
        { "a member renamed", save => Replace(save, "dias", "diaz") },
        { "a member name not UTF-8", save => With(save, Layout.IndexOf("dias"), 0xFF) },
        { "member count 70", save => WithInt32(save, Layout.MemberCount, 70) },
        { "a huge string length", save => Splice(save, Layout.ClassNameLength, 1, [0xFF, 0xFF, 0xFF, 0xFF, 0x07]) },
        { "a length over five bytes", save => Splice(save, Layout.ClassNameLength, 1, [0x86, 0x80, 0x80, 0x80, 0x80, 0x00]) },
        { "a member not a plain value", save => With(save, Layout.BinaryTypes, 2) },
        { "a member of another type", save => With(save, Layout.TypeCodes, 9) },
        { "another library id", save => WithInt32(save, Layout.ClassLibraryId, 3) },
        { "yes/no byte 2", save => With(save, Layout.TapBonusRunning, 2) },
        { "date-time kind 3", save => With(save, Layout.LastExitTopByte, (byte)(save[Layout.LastExitTopByte] | 0xC0)) },
        { "date-time past the last date", save => WithInt64(save, Layout.LastExit, DateTime.MaxValue.Ticks + 1) },
        { "no end marker", save => save[..^1].Concat(new byte[] { 0 }).ToArray() },
        { "longer than any save", save => [.. save, .. new byte[SaveRecordReader.MaxLength]] },
    };

    [Theory]
    [MemberData(nameof(MalformedSaves))]
    public void Hand_made_damage_is_malformed(string damage, Func<byte[], byte[]> corrupt)
    {
        var damaged = new MemoryStream(corrupt(validSave));

        // This form accepts extra bytes after a complete save, so a case cannot fail merely for
        // having some; the overlong one must be stopped by the length limit.
        var thrown = Record.Exception(() => SaveRecordReader.Read(damaged, out _));

        Assert.True(thrown is MalformedSaveException, $"{damage}: {thrown?.ToString() ?? "loaded"}");
    }

    public static TheoryData<string, byte[]> ExtraBytes => new()
    {
        { "a zero byte", [0] },
        { "a few hundred bytes of junk", Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray() },
        { "a second whole save", SavingSamples.Bytes(new Saving()) },
    };

    [Theory]
    [MemberData(nameof(ExtraBytes))]
    public void A_complete_save_followed_by_extra_bytes_is_read_and_the_extra_bytes_are_counted(string what, byte[] extra)
    {
        var read = SaveRecordReader.Read(new MemoryStream([.. validSave, .. extra]), out var extraBytes);

        Assert.True(extraBytes == extra.Length, $"{what}: {extraBytes} extra bytes counted");
        SavingSamples.AssertSameFields(SavingSamples.WithDistinctValues(new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc)), read);
        // The same bytes given as an array are refused, as that form has no way to report the
        // extra ones.
        Assert.Throws<MalformedSaveException>(() => SaveRecordReader.Read([.. validSave, .. extra]));
    }

    /// <summary>
    /// Applies one of seven kinds of damage: flip a bit, set a byte, insert or remove one to four
    /// bytes, overwrite four bytes, or hit a length field with one or four bytes. The two Math.Min
    /// calls keep a removal or a four-byte write near the end inside the array.
    /// </summary>
    private static byte[] Damage(byte[] save, Random random, int[] lengthFields)
    {
        var at = random.Next(save.Length);
        return random.Next(7) switch
        {
            0 => With(save, at, (byte)(save[at] ^ (1 << random.Next(8)))),
            1 => With(save, at, (byte)random.Next(256)),
            2 => Splice(save, at, 0, RandomBytes(random, random.Next(1, 5))),
            3 => Splice(save, at, Math.Min(random.Next(1, 5), save.Length - at), []),
            4 => WithInt32(save, Math.Min(at, save.Length - 4), random.Next(int.MinValue, int.MaxValue)),
            5 => With(save, lengthFields[random.Next(lengthFields.Length)], (byte)random.Next(256)),
            _ => WithInt32(save, lengthFields[random.Next(lengthFields.Length)], random.Next(int.MinValue, int.MaxValue)),
        };
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] With(byte[] save, int at, byte value)
    {
        var copy = save.ToArray();
        copy[at] = value;
        return copy;
    }

    private static byte[] WithInt32(byte[] save, int at, int value)
    {
        var copy = save.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    private static byte[] WithInt64(byte[] save, int at, long value)
    {
        var copy = save.ToArray();
        BinaryPrimitives.WriteInt64LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    /// <summary>
    /// Replaces a stretch of bytes by another of any length: removing 0 only inserts, and inserting
    /// nothing only removes.
    /// </summary>
    private static byte[] Splice(byte[] save, int at, int removed, byte[] inserted) =>
        [.. save[..at], .. inserted, .. save[(at + removed)..]];

    /// <summary>
    /// Looks the text up in validSave, not in the array passed in, so both must agree up to that
    /// place. Counting characters as bytes holds because the names are ASCII. The replacements used
    /// are as long as the originals, which keeps the stored lengths true.
    /// </summary>
    private static byte[] Replace(byte[] save, string text, string replacement)
    {
        var at = Layout.IndexOf(text);
        return Splice(save, at, text.Length, Encoding.UTF8.GetBytes(replacement));
    }

    /// <summary>Where things sit in <see cref="validSave"/>, found from the names in it.</summary>
    private static class Layout
    {
        /// <summary>
        /// The length sits just before the name and takes one byte, as it does for names under 128
        /// bytes.
        /// </summary>
        public static readonly int LibraryNameLength = IndexOf("Sproutwerk,") - 1;
        public static readonly int ClassNameLength = IndexOf("Saving") - 1;
        public static readonly int MemberCount = IndexOf("Saving") + "Saving".Length;
        public static readonly int FirstMemberNameLength = MemberCount + sizeof(int);
        /// <summary>
        /// "bonRestzeit" is the last member name, so the table of types starts right behind it: one
        /// byte per member here, then one type code per member, then the library id.
        /// </summary>
        public static readonly int BinaryTypes = IndexOf("bonRestzeit") + "bonRestzeit".Length;
        public static readonly int TypeCodes = BinaryTypes + SavingSamples.StoredFields.Length;
        public static readonly int ClassLibraryId = TypeCodes + SavingSamples.StoredFields.Length;

        // The save ends with lastExitDateTime (8 bytes), bon4TapBonus5Min (1), bonRestzeit (4) and the end marker (1).
        public static readonly int LastExit = validSave.Length - 14;
        /// <summary>
        /// The number is stored lowest byte first, so the last of its eight bytes holds the highest
        /// bits.
        /// </summary>
        public static readonly int LastExitTopByte = LastExit + 7;
        public static readonly int TapBonusRunning = validSave.Length - 6;

        public static int IndexOf(string text)
        {
            var at = validSave.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
            Assert.True(at >= 0, $"'{text}' is not in the save");
            return at;
        }
    }
}
