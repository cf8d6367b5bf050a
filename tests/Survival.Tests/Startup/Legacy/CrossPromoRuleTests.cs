/*
 * Feeds small hand-written manifests to the promotion parser and checks what it accepts, keeps and
 * hands back. The tests go through JsonParser.Instance: TryParseJson takes the text, and Version
 * and crossPromo are then read from the same instance, so parsing has to come first. App builds
 * the manifest entry for one app. Language lookup is tested on its own, without a manifest.
 */
namespace Survival.Tests.Startup;

/// <summary>Reading the promotion manifest and choosing languages, apart from any server.</summary>
public sealed class CrossPromoRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Only the first two letters decide, in either case: "Portuguese" shares "Po" with Polish and
    /// "Slovenian" shares "Sl" with Slovak. Letters that match no known language, such as "Vi",
    /// "Hi" or "de", fall back to English.
    /// </summary>
    [Theory]
    [InlineData("English", Language.English)]
    [InlineData("en", Language.English)]
    [InlineData("Russian", Language.Russian)]
    [InlineData("Portuguese", Language.Polish)]
    [InlineData("Slovenian", Language.Slovak)]
    [InlineData("Vietnamese", Language.English)]
    [InlineData("Hindi", Language.English)]
    [InlineData("de", Language.English)]
    [InlineData("GERMAN", Language.German)]
    [InlineData("", Language.English)]
    public void A_language_name_counts_by_its_first_two_letters(string name, Language expected) =>
        Assert.Equal(expected, CrossPromoManager.GetLanguageFromLanguageName(name));

    /// <summary>
    /// Version does not show acceptance: a zero frequency is refused yet leaves "3.1", while an
    /// empty or broken app list leaves "1.0".
    /// </summary>
    [Theory]
    [InlineData("""{ "Ver": "", "Frequency": 2, "Apps": [ APP ] }""", true, "1.0")]
    [InlineData("""{ "Ver": "3.1", "Frequency": 0, "Apps": [ APP ] }""", false, "3.1")]
    [InlineData("""{ "Ver": "3.1", "Frequency": 1, "Apps": [] }""", false, "1.0")]
    [InlineData("""{ "Ver": "3.1", "Frequency": 1, "Apps": [ """, false, "1.0")]
    [InlineData("", false, "1.0")]
    public void A_manifest_needs_apps_and_a_frequency_above_zero(string json, bool accepted, string version)
    {
        var parser = JsonParser.Instance;

        // Replace is case-sensitive, so the "Apps" key survives and only the APP mark is filled
        // in.
        Assert.Equal(accepted, parser.TryParseJson(json.Replace("APP", App("sandbox", ""))));
        Assert.Equal(version, parser.Version);
    }

    [Fact]
    public void Twelve_apps_show_as_ten_and_the_texts_follow_the_language()
    {
        var apps = string.Join(',', Enumerable.Range(0, 12).Select(i => App($"p{i}", "")));
        Assert.True(JsonParser.Instance.TryParseJson($$"""{ "Frequency": 1, "Apps": [ {{apps}} ] }"""));
        var manager = new CrossPromoManager();

        // The 20 equals the ten apps that remain times the two impressions App gives each.
        Assert.Equal((10, 20), (manager.GetCount(), manager.GetAllCount()));
        var promo = JsonParser.Instance.crossPromo;
        // The entries hold English and Russian texts only, so German gets the English one.
        Assert.Equal(("Ru p0", "En p0"), (promo.GetTitle(0, Language.Russian), promo.GetTitle(0, Language.German)));
        Assert.Equal("p3_card", promo.GetPictures(3, Language.English));
    }

    /// <summary>
    /// The four backslashes reach the manifest as two, which JSON reads as one.
    /// </summary>
    [Theory]
    [InlineData("../x", "", false)]
    [InlineData("..\\\\x", "", false)]
    [InlineData("/etc/x", "", false)]
    [InlineData("a.b", "", false)]
    [InlineData("card_2-b", "", true)]
    [InlineData("card", "javascript:alert(1)", false)]
    [InlineData("card", "file:///etc/passwd", false)]
    [InlineData("card", "intent://x", false)]
    [InlineData("card", "https://www.example.org/app", true)]
    [InlineData("card", "http://www.example.org/app", true)]
    public void An_app_whose_picture_leaves_the_folder_or_whose_link_is_no_web_page_is_left_out(
        string picture,
        string link,
        bool kept
    )
    {
        // The good app keeps the list from running empty, which would have the whole manifest
        // refused.
        var manifest = $$"""{ "Frequency": 1, "Apps": [ {{App("bad", link, picture)}}, {{App("good", "")}} ] }""";

        Assert.True(JsonParser.Instance.TryParseJson(manifest));
        Assert.Equal(kept ? ["bad", "good"] : ["good"], JsonParser.Instance.crossPromo.Apps.Select(app => app.Package));
    }

    [Fact]
    public void Members_written_as_null_read_as_absent()
    {
        const string manifest = """
            { "Frequency": 1, "Apps": [ { "Impressions": 1, "Package": null, "Link": null, "AppItems": [
              { "Language": null, "Picture": "card", "Title": null, "Description": null } ] } ] }
            """;

        Assert.True(JsonParser.Instance.TryParseJson(manifest));
        var promo = JsonParser.Instance.crossPromo;
        Assert.Equal(
            ("", "", "", ""),
            (
                promo.GetPackage(0),
                promo.GetLink(0),
                promo.GetTitle(0, Language.Russian),
                promo.GetDescription(0, Language.English)
            )
        );
        Assert.Equal("card", promo.GetPictures(0, Language.German));
    }

    /// <summary>
    /// Values go in unescaped, so they must already be valid inside a JSON string. Without a
    /// picture the name comes from the package: "p3" gives "p3_card".
    /// </summary>
    private static string App(string package, string link, string? picture = null) =>
        $$"""
            { "Impressions": 2, "Package": "{{package}}", "Link": "{{link}}", "AppItems": [
              { "Language": "English", "Picture": "{{picture ?? package + "_card"}}", "Title": "En {{package}}" },
              { "Language": "ru", "Picture": "{{picture ?? package + "_card"}}", "Title": "Ru {{package}}" } ] }
            """;
}
