/*
 * Counts days by watching for a fall in the sun's state, and draws that state as four marks
 * sliding through a masked slot. Attach comes first, because it loads the saved day and shows it.
 * Each Step then moves the marks and, when the state has dropped since the step before, raises the
 * day, saves it and updates the label.
 */
using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Counts the days of the game and shows the sun's course. No scene binds it.</summary>
public sealed class DaysManager(DaysView panel, Sun sun, IDataService dataService) : IHud, IStepable
{
    public const string SAVE_KEY = "days.in.game";

    private readonly DaysView _panel = panel;
    private readonly Sun _sun = sun;
    private readonly IDataService _dataService = dataService;
    private float _lastState;
    private int _day;

    public string Uid => "Days";

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _panel.BringToFront();
        Load();
        _panel.SetDays(_day);
    }

    /// <summary>
    /// With nothing saved yet, the count starts at day 1.
    /// </summary>
    public void Load() => _day = _dataService.GetInt(SAVE_KEY, 1);

    public void Save()
    {
        _dataService.SetInt(SAVE_KEY, _day);
        _dataService.Save();
    }

    public void Detach() => _panel.Detach();

    public void Listen() { }

    public void Unlisten() { }

    public bool IsPaused => false;

    public void Step()
    {
        _panel.RotateSun(_sun.State);
        // The state climbs through a day and falls back at its end: 0.98 followed by 0.01 counts
        // one day. The first step compares with 0, so a game resumed at 0.6 gains no day.
        if (_lastState > _sun.State)
        {
            _day++;
            Save();
            _panel.SetDays(_day);
        }
        _lastState = _sun.State;
    }
}

/// <summary>The day's number beside a slot that the sun and the moon rise through.</summary>
public sealed class DaysView : AbstractPanel
{
    private const float MarkStep = 48;
    private const float FirstMark = 123;
    private const float Horizon = 72;

    private readonly Label _amountDays = Labels.Hud();
    private readonly Image[] _states =
    [
        .. Enumerable.Range(0, 4).Select(_ => new Image(Icons.Disc, Sizes.IconSmall).At(Anchor.Bottom)),
    ];

    public DaysView() =>
        Add(
            new Row
            {
                new Widget { _states }
                    .Sized(Sizes.Icon, 2 * MarkStep)
                    .Masked(),
                _amountDays,
            }.Docked(HudRegion.TopRight)
        );

    public void SetDays(int amount) => _amountDays.Localize("Hud.Day", amount);

    public void RotateSun(float state)
    {
        foreach (var (index, mark) in _states.Index())
        {
            // At state 0 the marks stand at 123, 75, 27 and -21; at 0.5 each has moved 48 further,
            // to 171, 123, 75 and 27. Those above 72 are dimmed.
            var y = FirstMark + MarkStep * (2 * state - index);
            (mark.Position, mark.Color) = (new Vector2(mark.Position.X, y), y > Horizon ? Theme.Dimmed : Color.White);
        }
    }
}
