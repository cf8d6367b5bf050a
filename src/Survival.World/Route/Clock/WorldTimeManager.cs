using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The table of the world clock, which counts its seconds-in-a-day units a day.</summary>
public sealed class WorldTime
{
    [Stored]
    internal float _startHour = 7;

    [Stored]
    internal int _secondsInDay = 480;

    [Stored]
    internal float _dayTimeSpeed = 50;

    public float NightTimeSpeed = 250;

    /// <summary>The present speed; the sun sets it every frame.</summary>
    public float TimeSpeed = 1;
}

/// <summary>Advances the world clock and the time played.</summary>
public sealed class WorldTimeManager : IDisposable, IStepable
{
    private readonly List<IDisposable> _subscriptions = [];

    internal const string ClockUid = "WorldTime";

    private const float SkipSpeed = 120;

    private readonly WorldTime _table;
    private readonly Observable<float> _clock,
        _played;

    // Kept in double precision: a float clock stops taking a frame's step after some tens of hours of play.
    private double _now,
        _total;
    private float _accererator = 1;
    private double _endAcceleratedTime;

    public WorldTimeManager(PauseSettings pause, ObserverManager observers, WorldTime table)
    {
        _table = table;
        table.TimeSpeed = 1;
        _subscriptions.Add(pause.Subscribe(isPause => IsPaused = isPause));
        (_clock, _played) = (new Observable<float>(ClockUid, true), new Observable<float>("TotalPlayerTime", true));
        observers.RegisterObservable(ref _clock);
        observers.RegisterObservable(ref _played);
        Publish(table._startHour * (table._secondsInDay / 24), 0);
    }

    public bool IsPaused { get; private set; }

    public void SetTime(PlayerJson player)
    {
        if (player.CurrentWorldTime > 0)
            Publish(player.CurrentWorldTime, player.TotalPlayerTime);
    }

    public void AddDay(float partDay) =>
        (_accererator, _endAcceleratedTime) = (SkipSpeed, _now + _table._secondsInDay * partDay);

    public void Step()
    {
        var step = (double)Time.Delta * _table.TimeSpeed * _accererator;
        Publish(_now + step, _total + step);
        if (_endAcceleratedTime == 0 || _now < _endAcceleratedTime)
            return;
        _clock.SetValue((float)(_now = _endAcceleratedTime));
        (_accererator, _endAcceleratedTime) = (1, 0);
    }

    private void Publish(double now, double total)
    {
        _clock.SetValue((float)(_now = now));
        _played.SetValue((float)(_total = total));
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
