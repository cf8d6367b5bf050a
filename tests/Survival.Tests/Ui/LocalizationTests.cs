/*
 * Covers the path of a text from the language tables to a label. A LanguageDetector holds the
 * current language, a PlainLocalizationProvider looks keys up in the table for it, and
 * LocalizationManager or UiTextLocalization hands the result on. The detector and the providers
 * share one OnLanguageChanged signal, so a test that builds the chain must pass the same object to
 * each. Further tests check the shipped texts themselves and the separate LocalizationData tree.
 */
using System.Text.RegularExpressions;
using Ostrel.Engine;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class LocalizationTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Ukrainian", Language.Russian)]
    [InlineData("Danish", Language.English)]
    [InlineData("Hungarian", Language.English)]
    [InlineData("Russian", Language.Russian)]
    [InlineData("21", Language.English)]
    [InlineData("Hindi", Language.English)]
    public void A_system_language_gets_the_nearest_one_that_has_texts(string system, Language expected)
    {
        var groups = new LanguageGroups();
        // Convert reads the system's name for a language, and FindSubstitution then picks from the
        // languages offered. A name made of digits gets an answer too, English.
        Assert.Equal(expected, groups.FindSubstitution([Language.English, Language.Russian], groups.Convert(system)));
    }

    [Fact]
    public void The_lookup_follows_the_language_and_has_fixed_answers_for_what_is_missing()
    {
        var table = new PlainLocalizationData(Language.English, Language.Russian);
        table.Add("Rope.Name");
        table.Keys[0].Set(Language.English, "Rope x{0}");
        var changed = new LocalizationSignal.OnLanguageChanged();
        var language = new LanguageDetector(table, new LanguageGroups(), changed)
        {
            CurrentLanguage = Language.English,
        };
        var texts = new LocalizationManager(new PlainLocalizationProvider(table, language, changed));

        List<LogEntry> lines = [];
        // Log.Written outlives this test, so the handler is taken off again below. Removing it
        // works because two delegates for the same method on the same list are equal.
        Log.Written += lines.Add;

        Assert.Equal("Rope x3", texts.GetText("Rope.Name", 3));
        // Without arguments the text comes back unformatted, braces included.
        Assert.Equal("Rope x{0}", texts.GetText("Rope.Name"));
        // Names are case-sensitive. The lookup by full name gives this answer without a log entry,
        // while the one by domain and key logs a warning each time it misses, not just the first.
        // Naming a language lowers the entry to Info.
        Assert.Equal("No Translations", texts.Get("rope.name"));
        Assert.Empty(lines);
        Assert.Equal("Exception", texts.Get("Rope", "Description"));
        Assert.Equal(LogLevel.Warning, Assert.Single(lines).Level);
        Assert.Equal("Exception", texts.Get("Rope", "Description"));
        Assert.Equal(2, lines.Count(line => line.Level == LogLevel.Warning));
        Assert.Equal("Exception", texts.Get("Rope", "Description", Language.Russian));
        Assert.Equal(
            (LogLevel.Info, "[PlainLocalizationProvider] Get| domain=Rope. key=Description. language=Russian"),
            (lines[^1].Level, lines[^1].Message)
        );
        Log.Written -= lines.Add;
        // This moves the language off English. The key exists but has no text there, which gives
        // an empty string and not one of the answers for a missing key.
        language.PreviousLanguage();
        Assert.Equal("", texts.Get("Rope", "Name"));

        // With no table at all, the lookup by full name answers "-" and the one by domain and key
        // still answers "Exception".
        var withoutTable = new LocalizationManager(new PlainLocalizationProvider(null!, language, changed));
        Assert.Equal(
            ("-", "Exception", "Exception"),
            (
                withoutTable.Get("Rope.Name"),
                withoutTable.Get("Rope", "Name", ignoreException: true),
                withoutTable.Get("Rope", "Name", Language.English)
            )
        );
    }

    [Fact]
    public void A_label_follows_the_language_until_it_is_written_by_hand_and_stops_at_the_scene_s_end()
    {
        var table = new PlainLocalizationData(Language.English, Language.Russian);
        table.Add("Rope.Name");
        table.Keys[0].Set(Language.English, "Rope");
        table.Keys[0].Set(Language.Russian, "Верёвка");
        table.Add("Rope.Count");
        table.Keys[1].Set(Language.English, "{0} left");
        var changed = new LocalizationSignal.OnLanguageChanged();
        var language = new LanguageDetector(table, new LanguageGroups(), changed)
        {
            CurrentLanguage = Language.English,
        };
        var (unload, label, counted) = (new UnloadLevel(), new Label("before"), new Label());
        var target = UiTextLocalization.Of(label, TextCase.Upper);
        // Construct is called by hand here, with the provider and the signal that marks the
        // scene's end.
        target.Localization.Construct(new PlainLocalizationProvider(table, language, changed), unload);
        var countedTarget = UiTextLocalization.Of(counted);
        countedTarget.Localization.Construct(new PlainLocalizationProvider(table, language, changed), unload);

        // A key that is not in the table leaves the label's text alone.
        target.Show("Rope.Missing");
        Assert.Equal("before", label.Text);
        target.Show("Rope.Name");
        countedTarget.Show("Rope.Count", 3);
        Assert.Equal(("ROPE", "3 left"), (label.Text, counted.Text));

        language.CurrentLanguage = Language.Russian;
        // No Russian text for the count: the label keeps what it showed.
        Assert.Equal(("ВЕРЁВКА", "3 left"), (label.Text, counted.Text));

        // Writing the label directly breaks the tie to the key, so the next change of language
        // must not overwrite "Bob". Show ties it again.
        label.Text = "Bob";
        language.CurrentLanguage = Language.English;
        Assert.Equal("Bob", label.Text);

        target.Show("Rope.Name");
        // The signal ends the tie as well: the label stays at "ROPE" though a Russian text exists.
        unload.Fire();
        language.CurrentLanguage = Language.Russian;
        Assert.Equal("ROPE", label.Text);
    }

    [Fact]
    public void Every_text_exists_in_both_languages_with_the_same_arguments()
    {
        // Exists is asked for both languages first, so Get runs only on texts that are there.
        var faulty = PlainLocalizationData
            .Load()
            .Keys.Where(key =>
                !key.Exists(Language.English)
                || !key.Exists(Language.Russian)
                || !Arguments(key.Get(Language.English)).SetEquals(Arguments(key.Get(Language.Russian)))
            );

        Assert.Empty(faulty.Select(key => key.Name));

        // The match stops after the digit, so "{0}" and "{0:N1}" count as the same argument. As a
        // set, the result ignores order and repeats: "{1} of {0}" agrees with "{0} / {1}, {0}".
        static HashSet<string> Arguments(string text) => [.. Regex.Matches(text, @"\{\d").Select(match => match.Value)];
    }

    [Fact]
    public void The_tree_resolves_a_path_from_a_child_and_exports_children_first()
    {
        var tree = new LocalizationData(Language.English);
        tree.AddDomain("A").Add("own", "y", tree.Languages);
        tree.AddDomain("A.B.C").Add("k", "x", tree.Languages);
        // The path leaves out the root A and is still found. If it were not, the ?. would skip the
        // Set and the export below would lack "text".
        tree.Get("B.C:k")?.Set(Language.English, "text");

        // Deserialize writes the tree out: full name, the second argument of Add in brackets, then
        // one text per language, each closed by a semicolon. The deeper domain comes before A's
        // own key.
        Assert.Equal("A.B.C.k[x];text;\nA.own[y];;\n", tree.Deserialize());
        Assert.Throws<ArgumentException>(() => tree.AddKey("A", "k"));
    }

    [Fact]
    public void The_texts_read_from_the_files_keep_their_identifiers_from_one_start_to_the_next()
    {
        var first = PlainLocalizationData.Load();
        var second = PlainLocalizationData.Load();
        var key = first.Find("Buttons.Ok")!;

        // The identifier must not depend on the load, so two separate loads are compared.
        Assert.Equal(key.Id, second.Find("Buttons.Ok")!.Id);
        Assert.Same(key, first.Get(key.Id));
    }
}
