/*
 * Turns messages built through D into text and compares that text exactly, trailing spaces
 * included, then checks how placeholders are counted.
 */
namespace Survival.Tests.Core;

public sealed class LoggingTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Messages_are_joined_and_formatted_as_their_values_allow()
    {
        Assert.Equal("a Null 3 ", D.Plain("a", null, 3).ToString());
        // One value cannot fill two placeholders, so the text is left unformatted and the value is
        // joined behind it.
        Assert.Equal("{0} {1} x ", D.Format("{0} {1}", "x").ToString());
        Assert.Equal("Null", D.Format("{0}", null).ToString());
        Assert.Equal("<b><color=green>x </color></b>", D.Plain("x").Green.Bold.ToString());
        Assert.Equal("<size=12>x </size>", D.Plain("x").Size(12).ToString());
    }

    [Fact]
    public void Every_prettifier_shows_the_newest_message()
    {
        var earlier = D.Plain("first");
        // Starting a second message also changes what the earlier prettifier shows, so a text that
        // must last has to be taken with ToString first.
        D.Plain("second").Red.Log();

        Assert.Equal("<color=red>second </color>", earlier.ToString());
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("{0} {1}", 2)]
    [InlineData("{0}{0}", 2)]
    [InlineData("{{0}}", 1)]
    [InlineData("}0{", 0)]
    public void Placeholders_are_counted_as_pairs_of_braces(string text, int count) =>
        Assert.Equal(count, D.LogPrettifier.BracketCount(text));
}
