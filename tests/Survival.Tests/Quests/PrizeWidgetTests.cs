/*
 * Checks how two widgets draw progress through a prize sequence. The advanced one stretches any
 * length over a fixed number of cells by filling them partly, while the plain one uses a cell per
 * step and hides the spare ones.
 */
namespace Survival.Tests.Quests;

public sealed class PrizeWidgetTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The filled amount is count * cells / length: 1 of 4 over 5 cells is 1.25, so one full cell
    /// and a quarter. Remainders of 0.25 and 0.5 stay as they are, but 3.75 and 1.67 fill their
    /// last cell completely.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 10, new[] { 1f, 1, 1, 1, 1, 1, 1, 0, 0, 0 })]
    [InlineData(5, 3, 4, new[] { 1f, 1, 1, 1, 0 })]
    [InlineData(5, 1, 3, new[] { 1f, 1, 0, 0, 0 })]
    [InlineData(5, 1, 4, new[] { 1f, 0.25f, 0, 0, 0 })]
    [InlineData(4, 1, 8, new[] { 0.5f, 0, 0, 0 })]
    public void A_long_sequence_is_spread_over_the_widgets_own_cells(int cells, int count, int length, float[] fill)
    {
        var view = new AdvancedVarkonPrizeSequenceView("Perks", cells: cells);

        view.DaysFill(count, length);

        Assert.Equal(
            fill,
            view.SceneObject.GetAllInChildren<SequenceDayView>()
                .Select(cell => cell.Descendants().OfType<Image>().Single().Fill)
        );
    }

    [Fact]
    public void The_plain_widget_shows_a_cell_for_each_step_and_marks_those_reached()
    {
        var view = new VarkonPrizeSequenceView("Normal", cells: 6);

        view.DaysFill(2, 4);

        // Hidden cells have to be included, or the two spare ones would be missing from the
        // comparison.
        var days = view.SceneObject.GetAllInChildren<SequenceDayView>(includeInactive: true);
        Assert.Equal([true, true, true, true, false, false], days.Select(day => day.Visible));
        Assert.Equal(
            [true, true, false, false, false, false],
            days.Select(day => day.Descendants().OfType<Image>().Single().Visible)
        );
    }
}
