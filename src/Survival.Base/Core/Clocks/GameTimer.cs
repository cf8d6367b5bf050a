namespace Survival.Core;

/// <summary>The countdown of this id ran out or was stopped.</summary>
public sealed class EndGameTimer : Signal<int>;

/// <summary>Countdowns on the wall clock that survive a restart, may freeze in a pause and may belong to one scene.</summary>
/// <remarks>A plain class that the container ticks: it needs no scene object of its own to live through every scene.</remarks>
public sealed class GameTimer(
    IDataService dataService,
    Pause onPause,
    EndGameTimer endGameTimer,
    DateTimeProvider timeProvider
) : IInitializable, ITickable
{
    public const string SAVE_KEY = "gametimers.timersforsave";
    public const string ALLSCENES_KEY = "@All";

    private const float TicksPerSecond = TimeSpan.TicksPerSecond;

    private readonly IDataService _dataService = dataService;
    private readonly Pause _onPause = onPause;
    private readonly EndGameTimer _endGameTimer = endGameTimer;
    private readonly DateTimeProvider _timeProvider = timeProvider;
    private GameTimers? _timers;

    /// <summary>The value of the last pause signal.</summary>
    public bool IsPause { get; private set; }

    private long Now => _timeProvider.GetTicks();

    /// <summary>The first frame: the saved countdowns come back, then the service listens.</summary>
    public void Initialize()
    {
        Load();
        _onPause.Listen(OnPause);
        _endGameTimer.Listen(EndTimer);
    }

    public void Tick()
    {
        if (_timers?.Timers is not { Count: > 0 } timers)
            return;
        // By index: a listener may start and stop countdowns, and the service's own listener removes an ended one.
        for (var i = 0; i < timers.Count; i++)
        {
            var timer = timers[i];
            if (timer.WithPause && timer.PauseTime != 0)
                continue;
            if (timer.StartTime + timer.Seconds >= Now)
                continue;
            if (timer.Scene != SceneManager.Active.Name && timer.Scene != ALLSCENES_KEY)
                continue;
            _endGameTimer.Fire(timer.Id);
            i--;
            Save();
        }
    }

    public int Start(float seconds, bool withPause, bool forAllScenes)
    {
        if (_timers?.Timers is null)
            Load();
        var duration = (long)MathF.Round(seconds * TicksPerSecond);
        var id = _timers!.Add(duration, withPause, forAllScenes, Now);
        Save();
        return id;
    }

    /// <summary>
    /// Starts a countdown that does not outlive the run. It is saved as any other and then marked; the mark reaches
    /// the store with the next save of the list.
    /// </summary>
    public int StartWithoutSave(float seconds, bool withPause, bool forAllScenes)
    {
        var id = Start(seconds, withPause, forAllScenes);
        Find(id)!.NotSavedTimer = true;
        return id;
    }

    /// <summary>Seconds since the start; 0 for an unknown id.</summary>
    public float GetTime(int id) => Find(id) is { } timer ? (Now - timer.StartTime) / TicksPerSecond : 0;

    public int GetTimeInInteger(int id) => (int)GetTime(id);

    /// <summary>Seconds until the end, negative once it has passed; 0 for an unknown id.</summary>
    public float GetRemainingTime(int id) =>
        Find(id) is { } timer ? (timer.StartTime + timer.Seconds - Now) / TicksPerSecond : 0;

    public int GetRemainingTimeInInteger(int id) => (int)GetRemainingTime(id);

    public void StopTimer(int timerId, bool isEndTimerFire)
    {
        if (Find(timerId) is null)
            return;
        if (isEndTimerFire)
            _endGameTimer.Fire(timerId);
        else
            _timers!.Delete(timerId);
        Save();
    }

    /// <summary>Postpones the end.</summary>
    public void AddTicks(int id, long ticks)
    {
        if (Find(id) is not { } timer)
        {
            Log.Info("timer not found");
            return;
        }
        timer.StartTime += ticks;
        Save();
    }

    /// <summary>The clock in ticks, despite the name.</summary>
    public long GetSecondsNow() => Now;

    private void Load()
    {
        _timers = new GameTimers();
        if (_dataService.Has(SAVE_KEY))
        {
            _timers = _dataService.GetObject<GameTimers>(SAVE_KEY);
            if (_timers?.Timers is null)
                _timers = new GameTimers();
        }
        _timers.Timers.RemoveAll(x => x.NotSavedTimer);
    }

    private void Save() => _dataService.SetObject(SAVE_KEY, _timers);

    private void OnPause(bool isPause)
    {
        IsPause = isPause;
        var timers = _timers?.Timers ?? [];
        if (isPause)
        {
            foreach (var timer in timers.Where(x => x.WithPause))
                timer.PauseTime = Now;
        }
        else
        {
            foreach (var timer in timers.Where(x => x.WithPause && x.PauseTime != 0))
            {
                timer.StartTime += Now - timer.PauseTime;
                timer.PauseTime = 0;
            }
        }
        Save();
    }

    // Before the first frame there is no list, and so no countdown of that id.
    private GameTime? Find(int id) => _timers?.Timers.Find(x => x.Id == id);

    // The service hears its own ends: whoever ended the countdown, its entry goes.
    private void EndTimer(int id) => _timers?.Delete(id);

    private sealed class GameTimers
    {
        public List<GameTime> Timers = [];

        public int Add(long ticks, bool pause, bool allScenes, long startTime)
        {
            var timer = new GameTime
            {
                Seconds = ticks,
                WithPause = pause,
                StartTime = startTime,
                Scene = allScenes ? ALLSCENES_KEY : SceneManager.Active.Name,
                Id = GetFreeId(),
            };
            Timers.Add(timer);
            return timer.Id;
        }

        public void Delete(int id) => Timers.RemoveAll(x => x.Id == id);

        /// <summary>The smallest id that no countdown holds; those of ended ones are handed out again.</summary>
        public int GetFreeId()
        {
            for (var id = 1; ; id++)
            {
                if (!Timers.Exists(x => x.Id == id))
                    return id;
                if (id == int.MaxValue)
                    throw new OverflowException("Can't find free id for GameTimer.");
            }
        }
    }

    private sealed class GameTime
    {
        public int Id;

        /// <summary>The duration in ticks; saved games know it by this name.</summary>
        public long Seconds;
        public bool WithPause;
        public long StartTime;
        public long PauseTime;
        public string Scene = "";
        public bool NotSavedTimer;

        public GameTime() { }

        public GameTime(long seconds, bool withPause, long startTime) =>
            (Seconds, WithPause, StartTime) = (seconds, withPause, startTime);
    }
}
