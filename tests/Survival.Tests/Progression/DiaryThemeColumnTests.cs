/*
 * Checks the column of diary themes: how it is built, which theme is selected and which marks
 * show. The static DiaryThemeColumn methods work on a list owned by the caller, here _themes, so
 * Create has to fill it before Select or the mark setters are used. Marks then sums up one named
 * part over the whole column as a short string.
 */
using Survival.Ui;

namespace Survival.Tests.Progression;

public sealed class DiaryThemeColumnTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly ScrollView _place = Parts.ScrollList();
    private readonly List<DiaryThemeView> _themes = [];

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Single makes a missing or doubled part throw, so a renamed part cannot pass for a hidden
    /// one.
    /// </summary>
    private static bool Shown(DiaryThemeView theme, string part) =>
        theme.Descendants().Single(widget => widget.SceneObject.Name == part).Visible;

    /// <summary>
    /// One character for each theme in column order: ".x." means that only the second shows the
    /// part.
    /// </summary>
    private string Marks(string part) => string.Concat(_themes.Select(theme => Shown(theme, part) ? "x" : "."));

    [Fact]
    public void A_new_column_takes_the_place_of_the_old_and_a_click_gives_the_theme_index()
    {
        DiaryThemeColumn.Create(_themes, _place, ["Old"], _ => { });
        // Kept aside now, because the next Create puts other views in the list.
        var old = _themes[0];
        var clicked = new List<int>();
        DiaryThemeColumn.Create(_themes, _place, ["Sea", "Wreck", "Island"], clicked.Add);

        Assert.True(old.SceneObject.IsDestroyed);
        Assert.Equal(["Sea", "Wreck", "Island"], _themes.Select(theme => theme.SceneObject.Name));
        Assert.All(_themes, theme => Assert.Same(_place, theme.GetInParents<ScrollView>()));
        // Clicked out of order, so that the result 2, 0 can only be the theme's index and not a
        // count of clicks.
        _themes[2].Click();
        _themes[0].Click();
        Assert.Equal([2, 0], clicked);
        Assert.Equal("...", Marks("Finished"));
    }

    [Theory]
    [InlineData(1, ".x.")]
    [InlineData(-1, "...")]
    [InlineData(3, "...")]
    public void Selecting_marks_only_the_theme_at_the_index(int index, string marked)
    {
        DiaryThemeColumn.Create(_themes, _place, ["Sea", "Wreck", "Island"], _ => { });
        // Marking the first theme beforehand shows that a later selection clears it, even when the
        // index is -1 or 3 and no theme takes the mark.
        DiaryThemeColumn.Select(_themes, 0);
        DiaryThemeColumn.Select(_themes, index);
        Assert.Equal(marked, Marks("Selected"));
    }

    [Fact]
    public void The_marks_of_new_records_and_of_a_finished_theme_ignore_an_index_outside_the_column()
    {
        DiaryThemeColumn.Create(_themes, _place, ["Sea", "Wreck", "Island"], _ => { });
        // Sets a known state first, so the test does not depend on how a new theme shows this
        // mark.
        foreach (var index in new[] { 0, 1, 2 })
            DiaryThemeColumn.SetThemeWithNewRecords(_themes, index, false);
        DiaryThemeColumn.SetThemeWithNewRecords(_themes, 2, true);
        DiaryThemeColumn.SetThemeWithNewRecords(_themes, 3, true);
        DiaryThemeColumn.SetThemeWithNewRecords(_themes, -1, true);
        DiaryThemeColumn.SetThemeFinished(_themes, 1);
        DiaryThemeColumn.SetThemeFinished(_themes, 3);
        Assert.Equal("..x", Marks("NewRecords"));
        Assert.Equal(".x.", Marks("Finished"));

        DiaryThemeColumn.SetThemeWithNewRecords(_themes, 2, false);
        Assert.Equal("...", Marks("NewRecords"));
    }
}
