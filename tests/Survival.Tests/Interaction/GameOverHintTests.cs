/*
 * Checks the timing of the game-over hints against a group with one box. Each test calls Show,
 * lets real time run in short stretches on either side of a deadline, and reads which widgets are
 * visible and how often the callback ran.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Tests.Interaction;

/// <summary>The game-over window's hints: one box after another, then the closing panel and the callback.</summary>
public sealed class GameOverHintTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly GameOverInteractable _box = new();
    private readonly Widget _closing = new();
    private readonly GameOverInteractableGroup _group;
    private int _done;

    public GameOverHintTests()
    {
        Screen.Resize(1280, 720);
        _group = new GameOverInteractableGroup(_closing, _box);
        Scene.Active.Add(new Canvas()).Add(_group);
        _run.Step();
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Single also demands that the group holds exactly one such button.
    /// </summary>
    private UISimpleButton Tap => _group.Descendants().OfType<UISimpleButton>().Single();

    private void RunFor(float seconds)
    {
        // Measured on the real clock rather than by counting game steps, so the waits do not
        // depend on the game's time scale.
        var until = Time.RealTime + seconds;
        while (Time.RealTime < until)
            _run.Step();
    }

    [Fact]
    public void A_hint_every_five_seconds_then_the_closing_panel_and_the_callback_with_the_last_box_left_shown()
    {
        _group.Show([new("Tap to go on")], () => _done++);
        RunFor(4.8f);
        Assert.False(_box.Visible);
        Assert.True(Tap.Visible);

        RunFor(0.4f);
        Assert.True(_box.Visible);
        Assert.False(_closing.Visible);

        // 10.4 seconds in all, past the second deadline at 10.
        RunFor(5.2f);
        Assert.True(_box.Visible && _closing.Visible);
        Assert.False(Tap.Visible);
        // The extra wait shows that the callback is not called again.
        RunFor(6);
        Assert.Equal(1, _done);
    }

    [Fact]
    public void A_tap_is_heard_only_after_three_and_a_half_seconds_and_puts_the_next_step_five_seconds_off()
    {
        _group.Show([new("Tap to go on")], () => _done++);
        RunFor(3.3f);
        Tap.Click();
        Assert.False(_box.Visible);

        // The first tap at 3.3 seconds was ignored. This one, at about 3.7, shows the box at once
        // and moves the next step to about 8.7, so the panel is still hidden at 8.5 and shown at
        // 8.9.
        RunFor(0.4f);
        Tap.Click();
        Assert.True(_box.Visible);
        RunFor(4.8f);
        Assert.False(_closing.Visible);
        RunFor(0.4f);
        Assert.True(_closing.Visible);
        Assert.Equal(1, _done);
    }

    [Fact]
    public void No_lines_show_nothing_and_a_line_count_unlike_the_boxes_is_refused_after_the_callback_is_kept()
    {
        // An empty list is accepted although the group has one box: it starts nothing and never
        // calls back.
        _group.Show([], () => _done++);
        RunFor(11);
        Assert.False(_box.Visible || _closing.Visible || Tap.Visible);

        // Two lines for one box throw, and the wait after it shows that no sequence was left
        // running to call the callback.
        Assert.Throws<ArgumentException>(() => _group.Show([new("one"), new("two")], () => _done++));
        RunFor(11);
        Assert.False(_box.Visible || _closing.Visible || Tap.Visible);
        Assert.Equal(0, _done);
    }
}
