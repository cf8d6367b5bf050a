/*
 * Checks how a description manager matches a fired trigger to its popup view. The constructor
 * wires the real click and hide signals to one manager for finds and one view, and the tests fire
 * those signals and read the view's visibility and the captured log.
 */
using Survival.Core;

namespace Survival.Tests.Interaction;

/// <summary>Which popup a trigger reaches, and what is told when the popup cannot be filled.</summary>
public sealed class DescriptionManagerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<LogEntry> _log = [];
    private readonly DescriptionClick _click = new();
    private readonly DescriptionHide _hide = new();
    private readonly ItemDescriptionView _view = new();

    public DescriptionManagerTests()
    {
        // Log.Written outlives the test, so Dispose has to take this handler off again or later
        // entries would still land in this list.
        Log.Written += _log.Add;
        Scene.Active.Add(new Canvas()).Add(_view);
        // Shown on purpose before the manager is made, so that the first test can see the manager
        // put it away.
        _view.Visible = true;
        _ = new DescriptionManager([new ItemFindDescriptionManager(new UnloadLevel())], _click, _hide, [_view]);
    }

    public void Dispose()
    {
        Log.Written -= _log.Add;
        _run.Dispose();
    }

    private static T Trigger<T>(T trigger)
        where T : BaseObjectDescription
    {
        Scene.Active.Add(new Widget().With(trigger));
        return trigger;
    }

    [Fact]
    public void The_popup_starts_put_away_and_a_trigger_no_manager_serves_neither_opens_nor_closes_it()
    {
        Assert.False(_view.Visible);
        var item = Trigger(new ItemObjectDescription());

        _view.Visible = true;
        _click.Fire(item);
        _hide.Fire(item);

        Assert.True(_view.Visible);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_find_whose_popup_went_with_its_window_is_told_by_name()
    {
        var find = Trigger(new ItemObjectFindDescription());
        find.SetItem("Log", "log");
        _view.SceneObject.Destroy();
        // The step lets the destruction take effect before the click looks for the popup.
        _run.Step();

        _click.Fire(find);

        Assert.Contains(_log, entry => entry.Level == LogLevel.Error && entry.Message == "No Description for Log");
    }

    [Fact]
    public void Two_views_of_one_type_are_refused_when_the_manager_is_made()
    {
        var second = new ItemDescriptionView();
        Scene.Active.Add(second);
        // The manager list is empty, so the pair of views alone causes the refusal.
        Assert.Throws<ArgumentException>(() => new DescriptionManager([], _click, _hide, [_view, second]));
    }
}
