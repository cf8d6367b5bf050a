/*
 * Checks Helpers.SetSpaces on strings, not numbers: characters are counted in threes from the
 * right and a minus sign counts like a digit, so "-100" becomes "- 100", while empty text stays
 * empty.
 */
using System.Text;
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class TextHelperTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("100", "100")]
    [InlineData("999", "999")]
    [InlineData("1000", "1 000")]
    [InlineData("123456", "123 456")]
    [InlineData("1000000", "1 000 000")]
    [InlineData("-100", "- 100")]
    [InlineData("", "")]
    public void Digits_are_grouped_in_threes_from_the_right(string input, string grouped) =>
        Assert.Equal(grouped, Helpers.SetSpaces(input));
}
