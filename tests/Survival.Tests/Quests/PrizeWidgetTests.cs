namespace Survival.Tests.Quests;

public sealed class PrizeWidgetTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(10, 7, 10, new[] { 1f, 1, 1, 1, 1, 1, 1, 0, 0, 0 })]
    [InlineData(5, 3, 4, new[] { 1f, 1, 1, 1, 0 })]
    [InlineData(5, 1, 3, new[] { 1f, 1, 0, 0, 0 })]
    [InlineData(5, 1, 4, new[] { 1f, 0.25f, 0, 0, 0 })]
    [InlineData(4, 1, 8, new[] { 0.5f, 0, 0, 0 })]
    public void A_long_sequence_is_spread_over_the_widgets_own_cells(int cells, int count, int length, float[] fill)
    {
        var view = new AdvancedVarkonPrizeSequenceView("Perks", cells: cells);

        view.SetDays(count, length);

        Assert.Equal(fill, view.SceneObject.GetAllInChildren<ProgressBar>().Select(cell => cell.Value));
    }
}
