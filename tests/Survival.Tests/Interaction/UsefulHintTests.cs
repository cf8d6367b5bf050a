using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Tests.Interaction;

/// <summary>The useful hints: one need at a time on its own plate, a hide seven seconds after each showing, and the remedies' caps.</summary>
public sealed class UsefulHintTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<LogEntry> _log = [];
    private readonly List<(string, bool)> _windows = [];
    private readonly UsefulHintsPanelView _view = new();
    private readonly Characteristics _characteristics = new();
    private readonly DublonSignals _dublons = new(new(), new(), new(), new(), new(), new());

    public UsefulHintTests()
    {
        Screen.Resize(1280, 720);
        Log.Written += _log.Add;
        Scene.Active.Add(new Canvas()).Add(_view);
        // The coins are always there: the price is paid at once.
        _dublons.SubtractExtended.Listen(value => value.OnEnough?.Invoke());
    }

    public void Dispose()
    {
        // Log.Written belongs to the class, not to the run, so the handler must be taken off or it
        // would go on collecting from later tests.
        Log.Written -= _log.Add;
        _run.Dispose();
    }

    private UsefulHintsPanelManager Panel(params IUsefulHintAction[] actions)
    {
        var openWindow = new OpenWindow();
        // Listening starts before the panel is made, because the panel reports its window closed
        // at the start and the first test expects that entry.
        openWindow.Listen((name, open) => _windows.Add((name, open)));
        var panel = new UsefulHintsPanelManager(_view, [.. actions], openWindow);
        panel.Listen();
        _run.Step();
        return panel;
    }

    /// <summary>
    /// The plates stay in the view and are switched on and off, so the active ones are those shown.
    /// </summary>
    private UsefulHintsType[] Shown =>
        [
            .. _view
                .Descendants()
                .OfType<UsefulHintsBaseBlock>()
                .Where(block => block.SceneObject.ActiveSelf)
                .Select(block => block.Type),
        ];

    /// <summary>
    /// Runs whole steps until the clock has passed the given time, so it may overrun by up to a
    /// step.
    /// </summary>
    private void RunFor(float seconds)
    {
        var until = Time.RealTime + seconds;
        while (Time.RealTime < until)
            _run.Step();
    }

    [Fact]
    public void One_need_shows_at_a_time_and_goes_seven_seconds_after_it_was_shown_even_if_another_came_meanwhile()
    {
        var panel = Panel();
        Assert.Equal([("UsefulHint", false)], _windows);

        panel.Show(UsefulHintsType.Axe);
        // The second need is ignored while the first is up; it is not kept for later either, since
        // nothing shows after the Hide below.
        panel.Show(UsefulHintsType.Water);
        Assert.Equal([UsefulHintsType.Axe], Shown);
        Assert.Equal(("UsefulHint", true), _windows[^1]);

        RunFor(3);
        panel.Hide();
        Assert.Empty(Shown);
        panel.Show(UsefulHintsType.PickAxe);
        // This brings the time to about 6.8 seconds after the axe hint. The next 0.4 pass the
        // seven, and the axe's own hide closes the pickaxe hint after only about 4.2 seconds of
        // showing.
        RunFor(3.8f);
        Assert.Equal([UsefulHintsType.PickAxe], Shown);
        RunFor(0.4f);
        Assert.Empty(Shown);
        Assert.Equal(("UsefulHint", false), _windows[^1]);
    }

    [Fact]
    public void A_button_runs_the_shown_needs_remedy_and_closes_and_a_need_without_one_is_told_and_stays()
    {
        var items = new List<AddItemData>();
        var give = new AddItemGroup();
        give.Listen(items.Add);
        var panel = Panel(new AxeUsefulHintAction(null!, give));

        panel.Show(UsefulHintsType.Axe);
        panel.OnDublon();
        Assert.Empty(Shown);
        Assert.Empty(items);

        panel.Show(UsefulHintsType.Fuel);
        // No remedy handles Fuel, so the panel logs the type that lacks one and leaves the plate
        // up.
        panel.OnVideo();
        Assert.Equal([UsefulHintsType.Fuel], Shown);
        Assert.Contains(_log, entry => entry.Message == "you need to create IUsefulHintAction for Fuel");
    }

    /// <summary>
    /// The change is the goal less the start: 70 for thirst, 1 for hunger and 65 for health.
    /// Health's goal is the level row's Hp of 115, not the Max of 100 that the stat reports.
    /// </summary>
    [Theory]
    [InlineData("Thirst", 30, 100)]
    [InlineData("Hunger", 99, 100)]
    [InlineData("Health", 50, 115)]
    public void A_paid_remedy_fills_up_to_the_maximum_and_no_further(string characteristic, int start, int goal)
    {
        IUsefulHintAction[] actions =
        [
            new WaterUsefulHintAction(null!, _dublons, _characteristics),
            new FoodUsefulHintAction(null!, _dublons, _characteristics),
            new HealthUsefulHintAction(
                null!,
                _dublons,
                _characteristics,
                Levels(new ExpValue { Hp = 115 }),
                new Level()
            ),
        ];
        _characteristics.Values[characteristic] = start;
        var panel = Panel(actions);

        panel.Show(
            characteristic switch
            {
                "Thirst" => UsefulHintsType.Water,
                "Hunger" => UsefulHintsType.Food,
                _ => UsefulHintsType.Health,
            }
        );
        panel.OnDublon();

        // Single also proves that one press makes one change, and in no other characteristic.
        var (uid, change) = Assert.Single(_characteristics.Changes);
        Assert.Equal(
            (characteristic, EffectType.increment, goal, goal - start, "useful_hint"),
            (uid, change.Type, change.Goal, change.Value, change.Source)
        );
    }

    /// <summary>
    /// The level is 3 while the test's table has a single row, and the goal is still that row's Hp.
    /// </summary>
    private sealed class Level : IPlayerLevel
    {
        public int PlayerLevel => 3;
    }

    /// <summary>
    /// Records changes without applying them, so Values keeps the starting number. Asking for a
    /// characteristic that was not set throws.
    /// </summary>
    private sealed class Characteristics : ICharacteristicManager
    {
        public Dictionary<string, int> Values { get; } = [];
        public List<(string, ChangesData)> Changes { get; } = [];

        public ICharacteristic? GetCharacteristic(string uid) => new Stat(Values[uid]);

        public void Change(string uid, ChangesData data) => Changes.Add((uid, data));

        public string GetAllInfo() => "";

        public void AddCharacteristic(string uid, int value) { }

        public void Save() { }

        public void Load() { }

        public void New() { }
    }

    private sealed class Stat(int value) : ICharacteristic
    {
        public string Name => "";
        public int Max => 100;
        public int Min => 0;
        public int Value => value;
        public Interval? CurrentState => null;

        public void Change(ChangesData data) { }

        public void Listen(Action<int, int, int> onChange) { }

        public void Unlisten() { }
    }

    private static ExpData Levels(params ExpValue[] rows)
    {
        var table = new ExpData();
        table.Levels.AddRange(rows);
        return table;
    }
}
