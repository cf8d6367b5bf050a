namespace Survival.Core;

/// <summary>The countdown of this id ran out or was stopped.</summary>
public sealed class EndGameTimer : Signal<int>;

/// <summary>Countdowns on the wall clock that survive a restart, may freeze in a pause and may belong to one scene.</summary>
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

    public bool IsPause { get; private set; }

    private List<GameTime> Timers =>
        field ??= [.. dataService.GetObject<GameTimers>(SAVE_KEY)?.Timers?.Where(x => !x.NotSavedTimer) ?? []];

    private long Now => timeProvider.GetTicks();

    public void Initialize()
    {
        onPause.Listen(OnPause);
        endGameTimer.Listen(EndTimer);
    }

    public void Tick()
    {
        // By index: a listener may start and stop countdowns.
        for (var i = 0; i < Timers.Count; i++)
        {
            var timer = Timers[i];
            if (
                timer.IsFrozen()
                || timer.StartTime + timer.Seconds >= Now
                || (timer.Scene != ALLSCENES_KEY && timer.Scene != SceneManager.Active.Name)
            )
                continue;
            endGameTimer.Fire(timer.Id);
            i = Math.Min(i, Timers.Count) - 1;
            Save();
        }
    }

    public int Start(float seconds, bool withPause = false, bool forAllScenes = false) =>
        Add(seconds, withPause, forAllScenes);

    /// <summary>
    /// Starts a countdown that does not outlive the run. It is saved as any other and then marked; the mark reaches
    /// the store with the next save of the list.
    /// </summary>
    public int StartWithoutSave(float seconds, bool withPause = false, bool forAllScenes = false)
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

    public void StopTimer(int timerId, bool isEndTimerFire = false)
    {
        if (Find(timerId) is null)
            return;
        if (isEndTimerFire)
            endGameTimer.Fire(timerId);
        else
            Delete(timerId);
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

    private int Add(float seconds, bool withPause, bool forAllScenes)
    {
        var id = GetFreeId();
        Timers.Add(
            new()
            {
                Id = id,
                Seconds = (long)MathF.Round(seconds * TicksPerSecond),
                WithPause = withPause,
                StartTime = Now,
                Scene = forAllScenes ? ALLSCENES_KEY : SceneManager.Active.Name,
            }
        );
        Save();
        return id;
    }

    private void OnPause(bool isPause)
    {
        IsPause = isPause;
        foreach (var timer in Timers.Where(x => x.WithPause))
        {
            if (!isPause && timer.IsFrozen())
                timer.StartTime += Now - timer.PauseTime;
            timer.PauseTime = isPause ? Now : 0;
        }
        Save();
    }

    /// <summary>The smallest id that no countdown holds; those of ended ones are handed out again.</summary>
    private int GetFreeId()
    {
        for (var id = 1; ; id++)
        {
            if (Find(id) is null)
                return id;
            if (id == int.MaxValue)
                throw new OverflowException("Can't find free id for GameTimer.");
        }
    }

    private GameTime? Find(int id) => Timers.Find(x => x.Id == id);

    // The service hears its own ends: whoever ended the countdown, its entry goes.
    private void EndTimer(int id) => Delete(id);

    private void Delete(int id) => Timers.RemoveAll(x => x.Id == id);

    private void Save() => dataService.SetObject(SAVE_KEY, new GameTimers { Timers = Timers });

    private sealed class GameTimers
    {
        public List<GameTime>? Timers;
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

        public bool IsFrozen() => WithPause && PauseTime != 0;
    }
}
