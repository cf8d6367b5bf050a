namespace Survival.Core;

/// <summary>Tells whether this is the application's first start.</summary>
public interface IGameLaunchCounterState
{
    bool IsFirstLaunch { get; }
}

/// <summary>Counts the application's starts.</summary>
public sealed class GameLaunchCounterState : IGameLaunchCounterState, IInitializable
{
    public const string LAUNCH_COUNTER_KEY = "game.started.count";

    private readonly IDataService _dataService;
    private int _launchCounter;

    public GameLaunchCounterState(IDataService dataService) => _dataService = dataService;

    public bool IsFirstLaunch => _launchCounter == 1;

    public void Initialize() => IncrementLaunchCounter();

    /// <summary>Counts this start; the store is flushed by the next save.</summary>
    public void IncrementLaunchCounter()
    {
        _launchCounter = _dataService.GetInt(LAUNCH_COUNTER_KEY) + 1;
        _dataService.SetInt(LAUNCH_COUNTER_KEY, _launchCounter);
    }
}
