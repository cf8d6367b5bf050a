/*
 * Two hunting quests that create their own prey on the sand in the resource location, mark it with
 * an arrow and turn the player's look to it. Each needs both a started quest and an existing
 * location, in either order, so StartQuest and OnMapLocationCreated check for each other's half.
 * The wolf is created at once when both are there, while the snake is only requested through
 * _needCreateObject and created by a later Tick when the raft is neither flying nor landing or
 * taking off. Ending a quest destroys an animal that is still there.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Route;

namespace Survival.Quests;

/// <summary>A retired quest: hunting a wolf that is put on the sand near the raft.</summary>
public sealed class MainQuestsGetLeather : IDisposable, ITutorialExe
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly MapLocationCreated _mapLocationCreated;
    private readonly MapLocationDestroyed _mapLocationDestroyed;
    private readonly IIndependentEnemyFabric _enemyFabric;
    private readonly FindFreePlaceOnSandForQuests _findFreePlaceOnSandForQuests;
    private readonly PlayerLookAt _playerLookAt;
    private bool _questStarted;
    private SceneObject? _location;
    private SceneObject? _wolf;

    public MainQuestsGetLeather(
        MapLocationCreated mapLocationCreated,
        MapLocationDestroyed mapLocationDestroyed,
        IIndependentEnemyFabric enemyFabric,
        FindFreePlaceOnSandForQuests findFreePlaceOnSandForQuests,
        PlayerLookAt playerLookAt
    )
    {
        _mapLocationCreated = mapLocationCreated;
        _mapLocationDestroyed = mapLocationDestroyed;
        _enemyFabric = enemyFabric;
        _findFreePlaceOnSandForQuests = findFreePlaceOnSandForQuests;
        _playerLookAt = playerLookAt;
        _subscriptions.AddRange([
            _mapLocationCreated.Subscribe(OnMapLocationCreated),
            _mapLocationDestroyed.Subscribe(OnMapLocationDestroyed),
        ]);
    }

    public string Quest => "GetLeather";

    public void StartQuest()
    {
        _questStarted = true;
        // Before the location exists only the flag is kept, and OnMapLocationCreated creates the
        // wolf when it comes.
        if (_location is not null)
            SetArrows();
    }

    public void EndQuest()
    {
        _questStarted = false;
        // The wolf may have been destroyed during the hunt, so the pattern checks for null and for
        // IsDestroyed before it is destroyed here.
        if (_location is not null && _wolf is { IsDestroyed: false })
            _wolf.Destroy();
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Resources)
            return;
        _location = root;
        if (_questStarted)
            SetArrows();
    }

    /// <summary>
    /// Drops the references without destroying anything, so that the next location starts with no
    /// wolf and SetArrows can create a new one.
    /// </summary>
    private void OnMapLocationDestroyed(string uid) => (_location, _wolf) = (null, null);

    private void SetArrows()
    {
        // The order matters: CreateWolf runs only when no living wolf is held, so repeated calls
        // add no second one. When creation gives null, nothing is marked and a later call tries
        // again.
        if (_wolf is { IsDestroyed: false } || CreateWolf() is not { } wolf)
            return;
        QuestArrows.PlaceOver(wolf, 0.9f);
        _playerLookAt.Fire(wolf.Transform.Position, 1.5f);
    }

    /// <summary>
    /// Stores the result in _wolf as well as returning it, so EndQuest can find it; the wolf starts
    /// 1.5 above the place found on the sand.
    /// </summary>
    private SceneObject? CreateWolf() =>
        _wolf = _enemyFabric.Create("WolfTutorial", _findFreePlaceOnSandForQuests.Find() + Vector3.Up * 1.5f, true);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>A retired quest: hunting a snake, which appears only once the raft has landed.</summary>
public sealed class MainQuestsGetMeat : IDisposable, ITutorialExe, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly MapLocationCreated _mapLocationCreated;
    private readonly MapLocationDestroyed _mapLocationDestroyed;
    private readonly IIndependentEnemyFabric _enemyFabric;
    private readonly FindFreePlaceOnSandForQuests _findFreePlaceOnSandForQuests;
    private readonly PlayerLookAt _playerLookAt;
    private readonly FlyView _flyView;
    private bool _questStarted;
    private SceneObject? _location;
    private SceneObject? _snake;
    /// <summary>
    /// Set when quest and location are both there, and cleared by the Tick that acts on it, by
    /// EndQuest, or when a location is destroyed.
    /// </summary>
    private bool _needCreateObject;

    public MainQuestsGetMeat(
        MapLocationCreated mapLocationCreated,
        MapLocationDestroyed mapLocationDestroyed,
        IIndependentEnemyFabric enemyFabric,
        FindFreePlaceOnSandForQuests findFreePlaceOnSandForQuests,
        PlayerLookAt playerLookAt,
        FlyView flyView
    )
    {
        _mapLocationCreated = mapLocationCreated;
        _mapLocationDestroyed = mapLocationDestroyed;
        _enemyFabric = enemyFabric;
        _findFreePlaceOnSandForQuests = findFreePlaceOnSandForQuests;
        _playerLookAt = playerLookAt;
        _flyView = flyView;
        _subscriptions.AddRange([
            _mapLocationCreated.Subscribe(OnMapLocationCreated),
            _mapLocationDestroyed.Subscribe(OnMapLocationDestroyed),
        ]);
    }

    public string Quest => "GetMeat";

    public void StartQuest()
    {
        _questStarted = true;
        if (_location is not null)
            _needCreateObject = true;
    }

    public void Tick()
    {
        // The request stays pending through flight and landing, and is tried again on each tick
        // until the raft stands.
        if (!_questStarted || !_needCreateObject || FlyManager.IsFly || FlyManager.IsLandingOrTakeOff)
            return;
        // Cleared before the creation, so one request leads to one attempt, even when no snake
        // comes of it.
        _needCreateObject = false;
        SetArrows();
    }

    public void EndQuest()
    {
        _questStarted = false;
        _needCreateObject = false;
        if (_location is not null && _snake is { IsDestroyed: false })
            _snake.Destroy();
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Resources)
            return;
        _location = root;
        if (_questStarted)
            _needCreateObject = true;
    }

    /// <summary>
    /// The pending request goes too; otherwise Tick could create a snake after the location is
    /// gone.
    /// </summary>
    private void OnMapLocationDestroyed(string uid) => (_location, _snake, _needCreateObject) = (null, null, false);

    private void SetArrows()
    {
        if (_snake is { IsDestroyed: false } || CreateSnake() is not { } snake)
            return;
        QuestArrows.PlaceOver(snake, 0.9f);
        var place = snake.Transform.Position;
        // The look keeps the height of the raft view and takes only X and Z from the snake, so it
        // stays level with the raft.
        _playerLookAt.Fire(place with { Y = _flyView.Position.Y }, 1.5f);
    }

    private SceneObject? CreateSnake() =>
        _snake = _enemyFabric.Create("SnakeTutorial", _findFreePlaceOnSandForQuests.Find() + Vector3.Up * 1.5f, true);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
