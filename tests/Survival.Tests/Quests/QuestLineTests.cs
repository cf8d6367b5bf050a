/*
 * Checks the journal's quest lines without a full journal around them. The constructor registers a
 * small English localization and the items in an injector, and the tests inject these into each
 * view that needs them. Lines are then given made-up quests or button flags and read back through
 * their labels and buttons. The last test follows a creator that reuses its lines as the wanted
 * number falls and rises.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Inventory;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Tests.Quests;

/// <summary>The journal's quest lines: their progress, their buttons, and the creator that keeps them.</summary>
public sealed class QuestLineTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Injector _services = new();

    public QuestLineTests()
    {
        var table = new PlainLocalizationData(Language.English);
        table.Add("Quest.Progress");
        // This pattern gives the texts the progress test looks for: {0} is the number reached and
        // {1} the number needed.
        table.Keys[0].Set(Language.English, "{0} of {1}");
        var changed = new LocalizationSignal.OnLanguageChanged();
        var language = new LanguageDetector(table, new LanguageGroups(), changed)
        {
            CurrentLanguage = Language.English,
        };
        _services.Instance(new LocalizationManager(new PlainLocalizationProvider(table, language, changed)));
        _services.Instance(new Items());
    }

    public void Dispose()
    {
        // The injected services go before the runtime they were created under.
        _services.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The two arrays are matched by position: asked holds the full counts and left what still
    /// remains, so progress is their difference.
    /// </summary>
    private static FullInfoQuest Quest(int[] asked, int[] left, ModernQuestState state = ModernQuestState.Run) =>
        new(
            new()
            {
                Uid = "Q",
                State = state,
                Remaining = [.. left.Select(count => new Condition { Count = count })],
            },
            new() { Uid = "Q", EndConditions = [.. asked.Select(count => new Condition { Count = count })] }
        );

    /// <summary>
    /// A single condition shows units: 5 asked and 2 left give "3 of 5". With several, those with
    /// nothing left are counted: the remainders 1, 0, 1 give "1 of 3".
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 2 }, "3 of 5")]
    [InlineData(new[] { 2, 4, 1 }, new[] { 1, 0, 1 }, "1 of 3")]
    [InlineData(new[] { 2, 4 }, new[] { 0, 0 }, "2 of 2")]
    public void A_line_counts_one_condition_by_its_units_and_several_by_those_met(int[] asked, int[] left, string text)
    {
        // Services are injected before Set, which needs the localization to write the progress
        // text.
        var line = new VarkonQuestInLine().Do(view => _services.Inject(view.SceneObject));

        line.Set(Quest(asked, left));

        Assert.Contains(line.Descendants().OfType<Label>(), label => label.Text == text);
    }

    /// <summary>
    /// Show gives way as soon as Double is offered, even when it is asked for; beside Take alone it
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, new[] { "Show" })]
    [InlineData(false, true, true, new[] { "Take", "Double" })]
    [InlineData(true, true, true, new[] { "Take", "Double" })]
    [InlineData(true, true, false, new[] { "Take", "Show" })]
    [InlineData(false, false, false, new string[0])]
    public void A_line_shows_take_then_double_or_else_show_and_never_show_beside_double(
        bool show,
        bool take,
        bool twice,
        string[] shown
    )
    {
        var line = new VarkonQuestInLine();
        // All three flags are switched on first, so the second call has to hide buttons as well as
        // show them.
        line.RefreshButtons(true, true, true);

        line.RefreshButtons(show, take, twice);

        // Both sides are sorted by name, so the test checks which buttons are visible and not
        // where they stand.
        Assert.Equal(
            shown.Order(),
            line.Descendants()
                .OfType<UISimpleButton>()
                .Where(button => button.Visible)
                .Select(button => button.SceneObject.Name)
                .Order()
        );
    }

    [Fact]
    public void A_creator_hides_the_lines_it_does_not_need_and_makes_only_the_missing_ones()
    {
        var creator = new VarkonQuestInLineCreator().Do(view => _services.Inject(view.SceneObject));
        // Copied into a list of its own, so the comparisons below do not depend on what later
        // calls do with the returned one.
        var five = creator.Get(5).ToList();

        var three = creator.Get(3);
        // The first three lines are reused, and the other two are hidden rather than removed.
        Assert.Equal(five.Take(3), three);
        Assert.Equal([true, true, true, false, false], five.Select(line => line.Visible));

        var six = creator.Get(6);
        Assert.Equal(6, six.Count);
        // Going up to six brings back the five known lines and makes one more. Six children in
        // total show that none was replaced.
        Assert.Equal(five, six.Take(5));
        Assert.All(six, line => Assert.True(line.Visible));
        Assert.Equal(6, creator.Children.Count);
    }
}
