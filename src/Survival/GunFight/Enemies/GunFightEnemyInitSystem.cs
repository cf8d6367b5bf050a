/*
 * Turns the gunman views found under a scene root into controllers, registers them and ticks them.
 * Initialize does all of this in one pass, and until then Tick has nobody to work on. The base
 * class leaves the choice of root to GetRoot; the level's own class takes the loaded location,
 * holds the ticks back during a pause and starts a routine that hides the gunmen who wait for a
 * trigger.
 */
using Survival.Core;

namespace Survival.GunFight;

/// <summary>Gives every gunman under a root his model and controller, and ticks them.</summary>
public abstract class AGunFightEnemyInitSystem(
    IGunFightEnemyDataService dataService,
    IGunFightEnemyTarget target,
    List<IGunFightEnemyControllerState> states,
    IGunFightEnemyControllerService controllerService
) : IInitializable, ITickable, IDisposable
{
    protected readonly IGunFightEnemyDataService DataService = dataService;
    protected readonly IGunFightEnemyTarget Target = target;
    /// <summary>
    /// One set of states serves all the gunmen, so anything about a single one belongs in his
    /// model.
    /// </summary>
    protected readonly List<IGunFightEnemyControllerState> ControllerStates = states;
    protected readonly IGunFightEnemyControllerService ControllerService = controllerService;

    /// <summary>The level's gunmen in the order they were set up.</summary>
    public readonly List<IGunFightEnemyController> Controllers = [];

    public virtual void Initialize()
    {
        var root = GetRoot();
        var points = root.GetAllInChildren<GunFightMovePoint>().ToList();
        // The nullable result matters: a name that matches no point gives null, not a zero
        // position, and the line then keeps the end it had.
        Vector3? PointNamed(string name) => points.Find(point => point.SceneObject.Name == name)?.Transform.Position;

        foreach (var view in root.GetAllInChildren<IGunFightEnemyComponent>())
        {
            if (view.TargetLine is { } line)
                (line.StartPoint, line.EndPoint) = (
                    PointNamed(line.StartTrackPoint) ?? line.StartPoint,
                    PointNamed(line.EndTrackPoint) ?? line.EndPoint
                );
            // Built after the ends of the line are in place, since the constructor already enters
            // idle with this view.
            Controllers.Add(
                new GunFightEnemyController(
                    new GunFightEnemyModel(DataService.GetByUid(view.ModelUid)),
                    view,
                    Target,
                    ControllerStates
                )
            );
        }
        // Registered only when all are built, so an exception on the way leaves the service
        // without a half-filled list.
        ControllerService.Init(Controllers);
    }

    /// <summary>
    /// A state's Tick must not add or remove gunmen, as List.ForEach throws when its list changes
    /// under it.
    /// </summary>
    public virtual void Tick() => Controllers.ForEach(enemy => enemy.Tick());

    /// <summary>
    /// Empties Controllers too, since the service holds the same list.
    /// </summary>
    public virtual void Dispose() => ControllerService.Clear();

    protected abstract SceneObject GetRoot();
}

/// <summary>The gunmen of the loaded level: they heed the pause, and those with an enable trigger start hidden.</summary>
public sealed class GunFightEnemyInitSystem : AGunFightEnemyInitSystem
{
    private readonly Pause _pause;
    private readonly RoutineHost _host;
    private bool _isPause;

    public GunFightEnemyInitSystem(
        IGunFightEnemyDataService dataService,
        IGunFightEnemyTarget target,
        List<IGunFightEnemyControllerState> states,
        IGunFightEnemyControllerService controllerService,
        Pause pause,
        RoutineHost host
    )
        : base(dataService, target, states, controllerService)
    {
        (_pause, _host) = (pause, host);
        _pause.Listen(OnPause);
    }

    private void OnPause(bool isPause) => _isPause = isPause;

    public override void Initialize()
    {
        base.Initialize();
        // Has to follow the base set-up, which fills the list that the routine walks.
        _host.StartRoutine(HideUntilEnabled());
    }

    /// <summary>One a frame, the first at once.</summary>
    private IEnumerator HideUntilEnabled()
    {
        // Gunmen passed over cost no frame: with three to hide, the last goes two frames after the
        // first.
        foreach (var enemy in Controllers)
        {
            if (enemy.View.EnableTriggerUid == "")
                continue;
            enemy.View.Enable(false);
            yield return null;
        }
    }

    public override void Tick()
    {
        // During a pause no state is ticked, so whatever a state advances in its Tick stands
        // still.
        if (!_isPause)
            base.Tick();
    }

    public override void Dispose()
    {
        if (_pause.Contains(OnPause))
            _pause.Unlisten(OnPause);
        base.Dispose();
    }

    /// <summary>
    /// Read when Initialize runs, so the location has to be loaded by then.
    /// </summary>
    protected override SceneObject GetRoot() => GunFightLoadManager.CurrentLocationGameObject!;
}
