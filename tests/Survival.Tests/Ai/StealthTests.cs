/*
 * Wires StealthManager and StealthButtonManager into an injector and checks that flag, signal and
 * button look agree. The test class itself plays the rope system, so a test sets IsReturning to
 * say whether the player is being pulled back. Clicks go in through the switch in the view;
 * results are read from the StealthEnable values gathered in _told, from the static flag and from
 * the switch's first child.
 */
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Tests.Building;

namespace Survival.Tests.Ai;

/// <summary>The sneaking flag and its HUD button, told of building and of the rope by hand.</summary>
public sealed class StealthTests : IDisposable, IFallInsuranceSystem
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Injector _container = new();
    private readonly StealthButtonView _view = new();
    private readonly List<bool> _told = [];

    public StealthTests()
    {
        ReplaceModeSignals.Declare(_container, typeof(StealthEnable));
        _container.Instance<IFallInsuranceSystem>(this);
        _container.Instance(_view);
        _container.Single<StealthManager>();
        _container.Single<StealthButtonManager>();
        _container.Resolve<StealthEnable>().Listen(_told.Add);
        _container.Resolve<StealthButtonManager>().Attach(new SceneObject("Hud").Transform);
    }

    public bool IsInsured => true;

    /// <summary>
    /// Read by the code under test through the interface; setting it true makes a click count for
    /// nothing.
    /// </summary>
    public bool IsReturning { get; set; }

    public void Insure(bool hasInsurance) { }

    public void Dispose()
    {
        // The flag is static and outlives the container, so without this reset a test could begin
        // with the mode left on by the one before.
        StealthManager.IsStealth = false;
        _container.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void Each_click_switches_the_mode_once_except_while_the_rope_pulls_the_player_back()
    {
        var button = _view.Descendants().OfType<UISwitchButton2>().Single();
        button.Click();
        Assert.True((StealthManager.IsStealth, ShowsOn(_view)) == (true, true));
        IsReturning = true;
        button.Click();
        IsReturning = false;
        button.Click();
        // Three clicks give two messages: the first turns the mode on, the second falls while the
        // rope is pulling and is dropped, and the third turns it off.
        Assert.Equal([true, false], _told);
        Assert.False(ShowsOn(_view));

        // Death clears the flag without a word: the button keeps its look until the next change.
        _container.Resolve<StealthManager>().Set(true);
        StealthManager.IsStealth = false;
        Assert.True(ShowsOn(_view));
        // The signal carries true, yet the button goes from lit to unlit, so its look is not
        // simply a copy of the value sent.
        _container.Resolve<StealthEnable>().Fire(true);
        Assert.False(ShowsOn(_view));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_made_anew_shows_the_mode_that_outlived_the_scene(bool isStealth)
    {
        // Set before the managers exist, so the new button has to take its look from the flag, as
        // no signal is fired in this test.
        StealthManager.IsStealth = isStealth;
        using var container = new Injector();
        ReplaceModeSignals.Declare(container, typeof(StealthEnable));
        container.Instance<IFallInsuranceSystem>(this);
        var view = new StealthButtonView();
        container.Instance(view);
        container.Single<StealthManager>();
        container.Single<StealthButtonManager>();

        container.Resolve<StealthButtonManager>().Attach(new SceneObject("Hud").Transform);

        Assert.Equal(isStealth, ShowsOn(view));
    }

    // The switch's first look is the lit one.
    private static bool ShowsOn(StealthButtonView view) =>
        view.Descendants().OfType<UISwitchButton2>().Single().Children[0].Visible;

    [Fact]
    public void The_button_is_put_away_while_a_part_is_placed_or_crafted_and_back_when_that_ends()
    {
        var replace = _container.Resolve<ReplaceSignals>();
        replace.InitReplace.Fire();
        Assert.False(_view.Visible);
        // Bringing the button back here matters for the last check, which would otherwise pass on
        // a button still hidden by InitReplace.
        replace.ResetReplace.Fire();
        Assert.True(_view.Visible);
        replace.CraftBuilding.Fire();
        Assert.False(_view.Visible);
    }
}
