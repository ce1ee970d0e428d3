using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

public sealed class PlayerNamesTests
{
    [Theory]
    [InlineData("Bob")]
    [InlineData("Alice_99")]
    [InlineData("mary-jane watson")]
    [InlineData("Twenty characters 20")]
    [InlineData("Jürgen Groß")]
    public void Allowed_names_are_kept_as_they_are(string name)
    {
        Assert.Equal(name, PlayerNames.Check(name, out var problem));
        Assert.Equal("", problem);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Al")]
    [InlineData("Twenty-one characters")]
    [InlineData(" Alice")]
    [InlineData("Alice ")]
    [InlineData("Alice\tB")]
    [InlineData("Al\nice")]
    [InlineData("Alice!")]
    [InlineData("a.b.c")]
    [InlineData("١٢٣٤")]
    [InlineData("Ali\u0000ce")]
    [InlineData("Ali\u200Bce")]
    [InlineData("😀😀😀")]
    public void Other_names_are_refused_with_the_rule_they_break(string? name)
    {
        Assert.Null(PlayerNames.Check(name, out var problem));
        Assert.StartsWith(name == null || name.Length == 0 ? "The name is missing" : "A name ", problem);
    }

    [Fact]
    public void A_name_written_with_a_combining_accent_is_the_same_name_as_the_composed_one()
    {
        var decomposed = "Jürgen".Normalize(System.Text.NormalizationForm.FormD);

        var kept = PlayerNames.Check(decomposed, out _);

        Assert.Equal("Jürgen", kept);
        Assert.Equal(PlayerNames.Key("JÜRGEN"), PlayerNames.Key(kept!));
    }
}
