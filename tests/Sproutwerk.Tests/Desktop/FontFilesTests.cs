/*
 * Checks which candidates FontFiles.Find offers for the regular and the bold face, and in what
 * order. Find takes the lookup of environment variables as a function, so each test hands in its
 * own and the process's variables stay untouched.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The fonts the screens are laid out with come with the game; a font file named by the player comes first.</summary>
public class FontFilesTests : IDisposable
{
    private readonly TemporaryDirectory folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The version number that opens a TrueType file; it shows that font data was loaded, not only
    /// a name.
    /// </summary>
    private static readonly byte[] TrueTypeStart = [0x00, 0x01, 0x00, 0x00];

    [Fact]
    public void Without_a_chosen_font_the_game_uses_the_DejaVu_Sans_it_carries()
    {
        var fonts = FontFiles.Find(_ => null);

        var regular = Assert.Single(fonts.Regular);
        var bold = Assert.Single(fonts.Bold);
        Assert.Equal(("DejaVuSans (carried by the game)", "DejaVuSans-Bold (carried by the game)"), (regular.Source, bold.Source));
        Assert.Equal(TrueTypeStart, regular.Data[..4]);
        Assert.Equal(TrueTypeStart, bold.Data[..4]);
        Assert.NotEqual(regular.Data, bold.Data);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chosen_font_file_is_tried_first_and_one_that_cannot_be_read_is_passed_over(bool exists)
    {
        var chosen = folder.File("chosen.ttf");
        // Three bytes are no font, yet the file is still listed: Find only has to read it, not
        // understand it.
        if (exists) File.WriteAllBytes(chosen, [1, 2, 3]);
        // Only the bold variable is set, so the regular list must stay as it was.
        var environment = new Dictionary<string, string> { [FontFiles.BoldVariable] = chosen };

        var fonts = FontFiles.Find(name => environment.GetValueOrDefault(name));

        Assert.Equal(exists ? [chosen, "DejaVuSans-Bold (carried by the game)"] : ["DejaVuSans-Bold (carried by the game)"], fonts.Bold.Select(f => f.Source));
        Assert.Equal(["DejaVuSans (carried by the game)"], fonts.Regular.Select(f => f.Source));
    }
}
