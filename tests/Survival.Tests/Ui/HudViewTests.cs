/*
 * Checks two HUD views by walking their widget trees: the reload rings by fill and colour, and the
 * speed-up popup by its number of visible buttons. Neither view is added to a scene, as the
 * setters act at once and no step is run.
 */
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Survival.Hud;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class HudViewTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_reload_rings_fill_together_and_the_one_for_no_reload_shows_alone_while_nothing_is_reloaded()
    {
        var view = new ReloadView();
        Image[] radial = [.. view.Descendants().OfType<Image>().Where(image => image.FillMode == FillMode.Radial)];
        // Single makes the test fail if a colour stops being unique among the radial images, as
        // the rings are told apart by colour alone.
        var ring = radial.Single(image => image.Color == Theme.Gold);
        var noReload = radial.Single(image => image.Color == Theme.Health);

        // The fill is what is left of 1: 0.25 gives 0.75. All three images get it, hidden ones
        // too.
        view.SetReloading(0.25f, noReload: false);
        Assert.Equal(3, radial.Length);
        Assert.All(radial, image => Assert.Equal(0.75f, image.Fill, 4));
        Assert.True(ring.Visible);
        Assert.False(noReload.Visible);

        view.SetReloading(0.5f, noReload: true);
        Assert.All(radial, image => Assert.Equal(0.5f, image.Fill, 4));
        Assert.False(ring.Visible);
        Assert.True(noReload.Visible);

        // A reload that has run out leaves the rings as they stand.
        view.SetReloading(0, noReload: false);
        Assert.All(radial, image => Assert.Equal(0.5f, image.Fill, 4));
        Assert.True(noReload.Visible);
    }

    [Theory]
    [InlineData(false, false, true, 1)]
    [InlineData(true, true, false, 3)]
    [InlineData(true, false, true, 2)]
    public void The_speed_up_offer_shows_its_close_button_only_without_the_free_one(
        bool video,
        bool dublons,
        bool free,
        int shown
    )
    {
        var popup = new SpeedUpPopup();
        // With the free button off, the close button joins the other two and makes 3; with it on,
        // video and free make 2.
        popup.ShowButtons(video, dublons, free);
        Assert.Equal(shown, popup.Descendants().OfType<UISimpleButton>().Count(button => button.Visible));
    }
}
