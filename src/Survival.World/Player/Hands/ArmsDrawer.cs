using Survival.Core;
using Survival.Locations;

namespace Survival.Player;

/// <summary>The first-person hands: they hold the selected item, play its uses and say when a use takes effect.</summary>
public sealed class ArmsDrawer(
    HandsAnimator animator,
    Transform handRight,
    Transform handLeft,
    IReadOnlyList<SceneObject> gloves,
    Camera camera
) : Component
{
    public const string BareHands = "Hands";
    private const string Hammer = "Hammer";
    private const float FieldOfViewFor4x3 = 80;

    private static readonly RunLocal<Shared> s_shared = new(() => new());

    private readonly float _coordXFor4x3 = 0.03f;
    private readonly Transform _handRight = handRight,
        _handLeft = handLeft;
    private readonly HandsAnimator _animator = animator;

    // A glove on each hand: the two move with their own arms, so they are two objects.
    private readonly IReadOnlyList<SceneObject> _gloves = gloves;
    private ArmsData? _db;
    private RoutineHost? _routineHost;
    private AssetsLoadingDone? _assetsLoadingDone;
    private IDisposable? _assetsLoadingDoneListener;
    private Routine? _routine;
    private readonly List<ToolsSettings> _tools = [];
    private readonly HashSet<Tools> _toolsForDelayInstace = [];
    private bool _isCanSwitch = true;
    private ToolsSettings? _current;
    private string _last = "";
    private string? _lastCurrentBeforeTempDisable;
    private string _requested = "";
    private string _currentObj = "";
    private bool _alwaysAction;

    /// <summary>Announces, at the start of each use, the seconds until it takes effect.</summary>
    public static event Action<float>? Reload
    {
        add => s_shared.Value.Reload += value;
        remove => s_shared.Value.Reload -= value;
    }

    /// <summary>Names the hand that holds the rope, as the climb goes on.</summary>
    public event Action<Transform?>? OnRopeHandlerSwitch;

    /// <summary>The hands show, or are switching to, what was asked for; other requests wait for <see cref="Disable"/>.</summary>
    public bool IsDrawing { get; private set; }

    /// <summary>How long the current use takes up to its effect.</summary>
    public static float Delay
    {
        get => s_shared.Value.Delay;
        private set => s_shared.Value.Delay = value;
    }

    /// <summary>A use has started and not yet taken effect.</summary>
    public static bool IsAnimate
    {
        get => s_shared.Value.IsAnimate;
        private set => s_shared.Value.IsAnimate = value;
    }

    public static bool IsPickUpAction
    {
        get => s_shared.Value.IsPickUpAction;
        private set => s_shared.Value.IsPickUpAction = value;
    }

    public bool IsCanSwitch => _isCanSwitch;
    public string? CurrentName => _current?.Name;
    public SceneObject? Current => _current?.ObjectMesh;
    public Transform HandRight => _handRight;
    public Transform HandLeft => _handLeft;

    private ArmsData Db => _db ??= Resolve<ArmsData>();
    private RoutineHost RoutineHost => _routineHost ??= Resolve<RoutineHost>();

    /// <summary>The tool of that name that the hands have already made; without a closure, since the hands ask at each step.</summary>
    private ToolsSettings? Drawn(string uid)
    {
        foreach (var tool in _tools)
            if (tool.Name == uid)
                return tool;
        return null;
    }

    public void Draw(string uid)
    {
        _requested = uid;
        _current = Drawn(uid);
        if (_current is null && Row(uid) is { } row)
        {
            if (!AssetsBundlesState.IsLoaded && row.IsInAssetBundle)
            {
                _toolsForDelayInstace.Add(row);
                IsDrawing = false;
                return;
            }
            _current = AddTool(row);
        }
        if (IsDrawing || !_isCanSwitch)
            return;
        SwitchTo(uid);
        IsDrawing = true;
    }

    // Apart from the draw, which the hands ask for at every step with empty hands: the calls made here hold the uid,
    // and holding it would take from the heap at each of those steps.
    private void SwitchTo(string uid)
    {
        if (_current is not null)
        {
            if (_current.Name == BareHands)
                ActivateObject(uid);
            else
                _animator.PlayIdle((int)_current.Draw, () => ActivateObject(uid), uid);
            IsAnimate = false;
            if (_routine is not null)
                RoutineHost.StopRoutine(_routine);
            ShowAgainAfterPickUp();
        }
        else
            _animator.PlayIdle((int)TypeTools.Idle, () => ActivateObject(uid), uid);
    }

    private Tools? Row(string uid)
    {
        foreach (var tool in Db.List)
            if (tool.Name == uid)
                return tool;
        return null;
    }

    /// <summary>Lets the next <see cref="Draw"/> through. <paramref name="from"/> only says who asked.</summary>
    public void Disable(string from = "")
    {
        IsDrawing = false;
        _isCanSwitch = true;
        IsAnimate = false;
    }

    /// <summary>Empties the hands.</summary>
    public void DisableCurrentObject()
    {
        ClearLast();
        _isCanSwitch = true;
        Draw("");
    }

    public void ClearLast() => (_last, _lastCurrentBeforeTempDisable) = ("", null);

    /// <summary>The next draw switches, whatever the hands held before.</summary>
    public void ResetAnimator() => _animator.Reset();

    public bool UseWeapon(
        string uid,
        Action? onHit,
        float timeAttack,
        Action? onStart = null,
        bool withAlwaysAction = false
    )
    {
        if (_current is null || _current.Name != uid)
            Draw(uid);
        _alwaysAction = withAlwaysAction;
        if (_current is not { } tool)
            return false;
        _animator.PlayUse(
            tool.Use == TypeArmsAnimation.Slash ? TypeArmsAnimation.Slash : TypeArmsAnimation.Attack,
            timeAttack == 0 ? 1 : tool.AnimationTime / timeAttack
        );
        Delay = tool.DelayDamage * timeAttack;
        StartUse(onHit, Delay, onStart);
        return true;
    }

    public bool Use(string uid, Action? actionEnd, Action? actionStart = null)
    {
        _current = Drawn(uid);
        return _current is not null && Use(actionEnd, actionStart, 0, false, TypeArmsAnimation.None);
    }

    /// <summary>Plays a use of the tool in hand. A time of 0 and the animation None stand for the tool's own.</summary>
    public bool Use(
        Action? actionEnd,
        Action? actionStart = null,
        float time = 0,
        bool ignorePause = false,
        TypeArmsAnimation defineUse = TypeArmsAnimation.None
    )
    {
        if (_current is not { } tool)
            return false;
        _animator.PlayUse(defineUse == TypeArmsAnimation.None ? tool.Use : defineUse, 1);
        if (time == 0)
            time = tool.DelayDamage;
        Delay = time;
        StartUse(actionEnd, time, actionStart);
        return true;
    }

    /// <summary>As <see cref="Use(string, Action, Action)"/>, but the effect comes even if the item is changed meanwhile.</summary>
    public bool UseWithAlwaysAction(string uid, Action? actionEnd, Action? actionStart = null)
    {
        _alwaysAction = true;
        return Use(uid, actionEnd, actionStart);
    }

    /// <summary>As the general <see cref="Use(Action, Action, float, bool, TypeArmsAnimation)"/>, with the effect kept.</summary>
    public bool UseWithAlwaysAction(
        Action? actionEnd,
        Action? actionStart,
        float time,
        bool ignorePause,
        TypeArmsAnimation defineUse = TypeArmsAnimation.None
    )
    {
        _alwaysAction = true;
        return Use(actionEnd, actionStart, time, ignorePause, defineUse);
    }

    /// <summary>Puts the held item away for one reach with the bare hand; refused while one is under way.</summary>
    public bool ShowPickUpAction(Action? actionEnd)
    {
        if (!TemporarilyDisable())
            return false;
        Use(BareHands, () => OnEndPickup(actionEnd));
        IsPickUpAction = true;
        return true;
    }

    public void ShowEmptyHandAttack()
    {
        foreach (var tool in _tools)
            tool.ObjectMesh?.SetActive(false);
        if (_animator.SceneObject.Get<Animator>() is { } animator)
        {
            animator.SetInteger("Tool", (int)TypeTools.Idle);
            animator.SetTrigger("Swithing");
            animator.SetTrigger("Attack");
        }
        IsDrawing = false;
        _isCanSwitch = true;
    }

    /// <summary>The shooter of the model in hand, if it has one.</summary>
    // Our components find what they need by themselves, so nothing is injected here.
    public IShooter? GetShooter() => Current?.Get<IShooter>();

    public void SetReload(bool isReloading) => _animator.SetReload(isReloading);

    public void PlayRopeClimbAnimation() => _animator.PlayUse(TypeArmsAnimation.RopeClimb, 1);

    public void PlayPullUpAnimation() => _animator.PlayUse(TypeArmsAnimation.PullUp, 1);

    /// <summary>Called from the climbing animation: 2 is the right hand, 1 the left.</summary>
    public void SwitchRopeHandler(int handler) =>
        OnRopeHandlerSwitch?.Invoke(
            handler switch
            {
                2 => _handRight,
                1 => _handLeft,
                _ => null,
            }
        );

    public void MissHook() { }

    public void CanSwitch(bool canSwitch) { }

    public void UseOneHand(bool oneHand) { }

    protected override void OnCreated()
    {
        _animator.SceneObject.Get<Animator>()?.On("SwitchRopeHandler", SwitchRopeHandler);
        _isCanSwitch = true;
        IsDrawing = false;
        _current = AddTool(Db.Get(BareHands));
        AddTool(Db.Get(Hammer));
        foreach (var glove in _gloves)
            glove.SetActive(true);
        if (AspectRatioUtils.Aspect() == AspectRatio.R4x3)
        {
            _animator.Transform.LocalPosition = _animator.Transform.LocalPosition with { X = _coordXFor4x3 };
            camera.FieldOfView = FieldOfViewFor4x3;
        }
        _assetsLoadingDone = Resolve<AssetsLoadingDone>();
        _assetsLoadingDoneListener = _assetsLoadingDone.Subscribe(OnAssetsLoaded);
    }

    protected override void OnEnabled()
    {
        // Back from a flight or a building's raise, the hands take up again what was last asked of them. Drawn empty,
        // they stayed empty under the belt's framed tool: the controller's own requests were refused as already
        // drawing, and none came at all while a lever or a station's action was on offer.
        IsDrawing = false;
        if (_requested != "")
            _animator.Reset();
        Draw(_requested);
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _isCanSwitch = true;
    }

    protected override void OnDestroyed() => _assetsLoadingDoneListener?.Dispose();

    private ToolsSettings AddTool(Tools tool)
    {
        SceneObject? model = null;
        if (tool.Name != BareHands)
        {
            model = ResourceManager
                .GetPrefab(ResourceFolders.Tools, tool.Name)
                ?.Instantiate(tool.InLeftHand ? _handLeft : _handRight);
            model?.SetActive(false);
        }
        var settings = new ToolsSettings
        {
            Name = tool.Name,
            ObjectMesh = model,
            Draw = (TypeTools)tool.Draw,
            Use = tool.Use,
            DelayDamage = tool.DelayDamage,
            AnimationTime = tool.AnimationTime,
        };
        _tools.Add(settings);
        return settings;
    }

    private void ActivateObject(string uid)
    {
        if (uid != "")
            _last = uid;
        _current = null;
        foreach (var tool in _tools)
        {
            if (tool.ObjectMesh is not { } model)
                continue;
            if (tool.Name == uid)
            {
                // The model already showing stays the tool in hand.
                if (!model.ActiveSelf)
                    model.SetActive(true);
                _current = tool;
            }
            else if (model.ActiveSelf)
                model.SetActive(false);
        }
    }

    private void StartUse(Action? action, float timeBefore, Action? actionStart) =>
        _routine = RoutineHost.StartRoutine(CompleteAction(action, timeBefore, actionStart));

    private IEnumerator CompleteAction(Action? action, float timeBefore, Action? actionStart)
    {
        IsAnimate = true;
        actionStart?.Invoke();
        s_shared.Value.Reload?.Invoke(Delay);
        _currentObj = _current?.Name ?? "";
        yield return Wait.Seconds(timeBefore);
        if (_current?.Name == _currentObj || _alwaysAction || !IsDrawing)
        {
            _alwaysAction = false;
            action?.Invoke();
        }
        IsAnimate = false;
        ShowAgainAfterPickUp();
    }

    private bool TemporarilyDisable()
    {
        if (_lastCurrentBeforeTempDisable is not null)
            return false;
        if (_routine is not null)
            RoutineHost.StopRoutine(_routine);
        foreach (var tool in _tools)
            tool.ObjectMesh?.SetActive(false);
        IsDrawing = true;
        _alwaysAction = true;
        _lastCurrentBeforeTempDisable = _last;
        return true;
    }

    private void OnEndPickup(Action? actionEnd)
    {
        IsPickUpAction = false;
        IsDrawing = false;
        actionEnd?.Invoke();
        Draw(_lastCurrentBeforeTempDisable ?? "");
    }

    private void ShowAgainAfterPickUp()
    {
        if (_lastCurrentBeforeTempDisable is not { } hidden)
            return;
        ActivateObject(hidden);
        _lastCurrentBeforeTempDisable = null;
    }

    private void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        if (_toolsForDelayInstace.Count > 0)
            StartRoutine(CreateDelayed());
    }

    private IEnumerator CreateDelayed()
    {
        yield return Wait.EndOfFrame;
        foreach (var tool in _toolsForDelayInstace)
            AddTool(tool);
        _toolsForDelayInstace.Clear();
    }

    private sealed class Shared
    {
        public Action<float>? Reload;
        public float Delay;
        public bool IsAnimate,
            IsPickUpAction;
    }
}
