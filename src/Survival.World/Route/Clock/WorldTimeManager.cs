using Survival.Core;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The table of the world clock, which counts <see cref="SecondsInDay"/> units a day.</summary>
public sealed class WorldTime
{
    public float StartHour = 7;
    public int SecondsInDay = 480;
    public float DayTimeSpeed = 50;
    public float NightTimeSpeed = 250;

    /// <summary>The present speed; the sun sets it every frame.</summary>
    public float TimeSpeed = 1;
}

/// <summary>Advances the world clock and the time played.</summary>
public sealed class WorldTimeManager : Subscriber, IStepable
{
    public const string ClockUid = "WorldTime";

    private const float SkipSpeed = 120;

    private readonly WorldTime _table;
    private readonly Observable<float> _clock,
        _played;

    // A float stops taking a frame's step after some tens of hours.
    private double _now,
        _total;
    private double? _skipEnd;

    public WorldTimeManager(PauseSettings pause, ObserverManager observers, WorldTime table)
    {
        (_table, _clock, _played) = (
            table,
            new Observable<float>(ClockUid, true),
            new Observable<float>("TotalPlayerTime", true)
        );
        observers.RegisterObservable(ref _clock);
        observers.RegisterObservable(ref _played);
        table.TimeSpeed = 1;
        Keep(pause.Subscribe(isPause => IsPaused = isPause));
        Publish(table.StartHour * (table.SecondsInDay / 24), 0);
    }

    public bool IsPaused { get; set; }

    public void SetTime(PlayerJson player)
    {
        if (player.CurrentWorldTime > 0)
            Publish(player.CurrentWorldTime, player.TotalPlayerTime);
    }

    public void AddDay(float partDay) => _skipEnd = _now + _table.SecondsInDay * partDay;

    public void Step()
    {
        var step = (double)Time.Delta * _table.TimeSpeed * (_skipEnd is null ? 1 : SkipSpeed);
        Publish(Math.Min(_now + step, _skipEnd ?? double.MaxValue), _total + step);
        if (_now >= _skipEnd)
            _skipEnd = null;
    }

    private void Publish(double now, double total)
    {
        _clock.SetValue((float)(_now = now));
        _played.SetValue((float)(_total = total));
    }
}
