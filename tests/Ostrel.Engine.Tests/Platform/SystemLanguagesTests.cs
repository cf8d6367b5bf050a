/*
 * Checks that a locale string maps to a language name, whether its parts are joined by underscores
 * or hyphens, and that an empty, null or "C" locale gives "Unknown".
 */
namespace Ostrel.Engine.Tests.Platform;

public sealed class SystemLanguagesTests
{
    /// <summary>
    /// Chinese is told apart by region or script, and a bare "zh" stays plain "Chinese".
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "Russian")]
    [InlineData("uk_UA", "Ukrainian")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("sr_RS@latin", "SerboCroatian")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("C.UTF-8", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData(null, "Unknown")]
    public void A_locale_is_named_by_its_language(string? locale, string expected) =>
        Assert.Equal(expected, SystemLanguages.Of(locale));
}
