/*
 * Checks the status bars at two levels: one UIStatus given values directly, and the whole HUD bar
 * refreshed from a PlayerStatus. Both find labels and icons by walking the widget tree, so the
 * tests depend on the label name "Current" and on the labels lying under the fill image.
 */
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Survival.Hud;
using Survival.Player;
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

        // The limit itself does not count: 49 is low and 50 is not, while an inverse bar is low at
        // 51 and not at 50.
        bar.SetValue(value, 100, isPlayerScreen: false, inverse);

        var fill = bar.Descendants().OfType<ContinuousFillImage>().Single();
        var labels = fill.Descendants().OfType<Label>().ToList();
        var icon = bar.Descendants().OfType<Image>().First();
        var current = labels.Single(label => label.SceneObject.Name == "Current");
        // The number is written even while its label is hidden, so the text is compared in all
        // cases.
        Assert.Equal((low, !low, $"{value}"), (labels.All(label => label.Visible), icon.Visible, current.Text));
        Assert.Equal(low ? Theme.Health : Theme.Hunger, fill.Color);
    }

    [Fact]
    public void The_hud_s_bars_follow_the_vitals_every_few_steps_without_taking_from_the_heap()
    {
        var hud = new UIHudStatusBar();
        var vitals = new PlayerStatus([
            Vital(PlayerStatus.HEALTH, 80),
            Vital(PlayerStatus.THIRST, 30),
            Vital(PlayerStatus.HUNGER, 60),
        ]);
        var characteristics = new CharacteristicsManagerMock();
        void Steps(int count)
        {
            for (var step = 0; step < count; step++)
                hud.Refresh(vitals, 0, isPause: false, isPlayerScreen: true, characteristics);
        }
        // These first refreshes let the bars take up their values, so that the measured ones cover
        // only the steady state.
        Steps(10);

        // Refresh runs throughout play, so 50 calls with unchanged vitals must allocate nothing.
        Assert.Equal(0, HeapUse.Least(() => Steps(50)));

        // Only the thirst, below half, shows its numbers.
        string? Shown(string uid) =>
            hud.Descendants().OfType<UIStatus>().Single(bar => bar.Uid == uid).Descendants().OfType<Label>()
                is var labels
            && labels.All(label => label.Visible)
                ? labels.Single(label => label.SceneObject.Name == "Current").Text
                : null;
        // Null means that not every label of the bar is visible: 80 and 60 are above half, 30 is
        // below.
        Assert.Equal(
            (null, "30", null),
            (Shown(PlayerStatus.HEALTH), Shown(PlayerStatus.THIRST), Shown(PlayerStatus.HUNGER))
        );
    }

    private static Status Vital(string uid, int value) =>
        new(
            new Status.Settings
            {
                Uid = uid,
                Maximum = 100,
                Start = value,
            }
        );
}
