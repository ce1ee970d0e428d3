/*
 * Pins down the two halves of PlayerNames without a server. Check returns the name to keep, or
 * null with the broken rule in its out parameter; Key returns a text that is equal for names a
 * reader could confuse. The two are tested apart because a name can pass Check and still share its
 * key with another.
 */
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

public sealed class PlayerNamesTests
{
    /// <summary>
    /// "Bob" and "Twenty characters 20" are the shortest and longest lengths allowed, 3 and 20. Han
    /// may stand with hiragana, and full-width letters come back unfolded, as only Key treats them
    /// like plain ones.
    /// </summary>
    [Theory]
    [InlineData("Bob")]
    [InlineData("Alice_99")]
    [InlineData("mary-jane watson")]
    [InlineData("Twenty characters 20")]
    [InlineData("Jürgen Groß")]
    [InlineData("Анна-Мария")]
    [InlineData("Ελένη_7")]
    [InlineData("山田 太郎")]
    [InlineData("やまだ タロウ")]
    [InlineData("山田たろう")]
    [InlineData("김민준")]
    [InlineData("ＡＬＩＣＥ")]
    public void Allowed_names_are_kept_as_they_are(string name)
    {
        Assert.Equal(name, PlayerNames.Check(name, out var problem));
        Assert.Equal("", problem);
    }

    /// <summary>
    /// An empty name is also too short, yet "missing" is expected, so that rule is tested first.
    /// U+3164 and the other fillers are letters to Unicode but show as blank, which is why they
    /// have a rule of their own.
    /// </summary>
    [Theory]
    [InlineData(null, "The name is missing")]
    [InlineData("", "The name is missing")]
    [InlineData("Al", "A name has 3 to 20")]
    [InlineData("Twenty-one characters", "A name has 3 to 20")]
    [InlineData(" Alice", "A name does not start")]
    [InlineData("Alice ", "A name does not start")]
    [InlineData("Alice\tB", "A name has only letters, digits")]
    [InlineData("Al\nice", "A name has only letters, digits")]
    [InlineData("Alice!", "A name has only letters, digits")]
    [InlineData("a.b.c", "A name has only letters, digits")]
    [InlineData("١٢٣٤", "A name has only letters, digits")]
    [InlineData("Ali\u0000ce", "A name has only letters, digits")]
    [InlineData("Ali\u200Bce", "A name has only letters, digits")]
    [InlineData("😀😀😀", "A name has only letters, digits")]
    [InlineData("\u3164\u3164\u3164", "A name has only letters that show")]
    [InlineData("\uFFA0\uFFA0\uFFA0\uFFA0", "A name has only letters that show")]
    [InlineData("\u115F\u1160\u115F", "A name has only letters that show")]
    [InlineData("Al\u3164ice", "A name has only letters that show")]
    [InlineData("\u0410lice", "A name is written in one script")]
    [InlineData("B\u03BFb", "A name is written in one script")]
    [InlineData("山田Bob", "A name is written in one script")]
    [InlineData("김たろう", "A name is written in one script")]
    public void Other_names_are_refused_with_the_rule_they_break(string? name, string rule)
    {
        Assert.Null(PlayerNames.Check(name, out var problem));
        // Only the start of the sentence is compared, so its ending may be reworded.
        Assert.StartsWith(rule, problem);
    }

    /// <summary>
    /// Some look-alikes, such as the Cyrillic A before "lice", would be refused by Check, so Key
    /// has to work on names that never passed it.
    /// </summary>
    [Theory]
    [InlineData("Alice", "ALICE")]
    [InlineData("Alice", "\u0410lice")]
    [InlineData("Alice", "Ａｌｉｃｅ")]
    [InlineData("Alice", "ꓮꓡꓲꓚꓰ")]
    [InlineData("Bob", "B\u03BFb")]
    [InlineData("Bob", "ΒΟΒ")]
    [InlineData("Bob", "B0b")]
    [InlineData("Ivan", "İvan")]
    [InlineData("Ivan", "ıvan")]
    [InlineData("Kate", "КАТЕ")]
    [InlineData("Cool", "C00l")]
    [InlineData("Jürgen", "JÜRGEN")]
    [InlineData("Jürgen", "Jürgen")]
    [InlineData("Ёлка", "ёлка")]
    [InlineData("Σοφία", "ΣΟΦΊΑ")]
    [InlineData("Noël", "Noёl")]
    public void Names_that_look_alike_have_one_key(string name, string lookAlike)
    {
        Assert.Equal(PlayerNames.Key(name), PlayerNames.Key(lookAlike));
    }

    /// <summary>
    /// The limits of the folding: 0 equals o in a key, but i and l stay apart, and accents and the
    /// kind of separator still count.
    /// </summary>
    [Theory]
    [InlineData("Ali", "All")]
    [InlineData("Dave", "Dane")]
    [InlineData("Sue", "Sfe")]
    [InlineData("José", "Jose")]
    [InlineData("Jürgen", "Jurgen")]
    [InlineData("Alice Bob", "Alice_Bob")]
    [InlineData("山田", "山本")]
    public void Names_that_only_share_letters_keep_keys_of_their_own(string name, string other)
    {
        Assert.NotEqual(PlayerNames.Key(name), PlayerNames.Key(other));
    }

    [Fact]
    public void A_name_written_with_a_combining_accent_is_the_same_name_as_the_composed_one()
    {
        // Splits ü into u and a combining mark, 7 characters in place of 6. Check must return the
        // composed form, not its input.
        var decomposed = "Jürgen".Normalize(System.Text.NormalizationForm.FormD);

        var kept = PlayerNames.Check(decomposed, out _);

        Assert.Equal("Jürgen", kept);
        Assert.Equal(PlayerNames.Key("JÜRGEN"), PlayerNames.Key(kept!));
    }
}
