using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Survival.Hud;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class StatusBarTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(49, false, true)]
    [InlineData(50, false, false)]
    [InlineData(51, true, true)]
    [InlineData(50, true, false)]
    public void A_bar_below_half_or_an_inverse_one_above_it_shows_its_numbers_in_place_of_its_icon(
        int value,
        bool inverse,
        bool low
    )
    {
        var bar = new UIStatus("Hunger", Icons.Hunger, Theme.Hunger);

        bar.SetValue(value, 100, isPlayerScreen: false, inverse);

        var fill = bar.Descendants().OfType<ContinuousFillImage>().Single();
        var labels = fill.Descendants().OfType<Label>().ToList();
        var icon = bar.Descendants().OfType<Image>().First();
        Assert.Equal((low, !low, $"{value}"), (labels.All(label => label.Visible), icon.Visible, labels[0].Text));
        Assert.Equal(low ? Theme.Health : Theme.Hunger, fill.Color);
    }
}
