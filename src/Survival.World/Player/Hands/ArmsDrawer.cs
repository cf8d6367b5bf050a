using Survival.Core;
using Survival.Locations;

namespace Survival.Player;

/// <summary>The first-person hands: they hold the selected item, play its uses and say when a use takes effect.</summary>
public sealed class ArmsDrawer(HandsAnimator animator, Transform handRight, Transform handLeft, Camera camera)
    : Component
{
    public const string BareHands = "Hands";

    private const float CoordXFor4x3 = 0.03f,
        FieldOfViewFor4x3 = 80;

    // The wider view of a 4:3 screen shows the forearm far down towards the elbow: the hands sit that much lower.
    private const float DropFor4x3 = 0.06f;

    /// <summary>When the chop of the slash clip lands, and how long the quick part before that is.</summary>
    private const float SlashBlow = 0.45f,
        SlashRush = 0.15f;

    private static readonly RunLocal<Shared> s_shared = new(() => new());

    private readonly List<ToolsSettings> _tools = [];
    private ToolsSettings? _current;
    private RunningUse? _use;
    private string _shown = "";
    private bool _alwaysAction;
    private float _pace;
    private Vector3 _place;
    private float _fieldOfView;
    private bool? _isNarrow;

    /// <summary>Announces, at the start of each use, the seconds until it takes effect.</summary>
    public static event Action<float>? Reload
    {
        add => s_shared.Value.Reload += value;
        remove => s_shared.Value.Reload -= value;
    }

    /// <summary>Names the hand that holds the rope, as the climb goes on.</summary>
    public event Action<Transform?>? OnRopeHandlerSwitch;

    public static float Delay => s_shared.Value.Delay;

    /// <summary>A use has started and not yet taken effect.</summary>
    public static bool IsAnimate => s_shared.Value.IsAnimate;
    public static bool IsPickUpAction => s_shared.Value.IsPickUp;

    /// <summary>The hands show what was asked for; other requests wait for <see cref="Disable"/>.</summary>
    public bool IsDrawing { get; private set; }
    public bool IsCanSwitch => true;
    public string? CurrentName => _current?.Name;
    public SceneObject? Current => _current?.ObjectMesh;
    public Transform HandRight => handRight;
    public Transform HandLeft => handLeft;

    private ArmsData Data => field ??= Resolve<ArmsData>();
    private Movement? Body => field ??= SceneObject.GetInParents<Movement>();

    public void Draw(string uid)
    {
        if (IsDrawing)
            return;
        var row = Data.Find(uid);
        if (row is { IsInAssetBundle: true } && !AssetsBundlesState.IsLoaded)
            return;
        IsDrawing = true;
        _current = row is null ? null : GetTool(row);
        if (_current is not null && _use is { Always: false } use && use.Tool != uid)
            EndUse();
        animator.PlayIdle(_current?.Draw ?? TypeTools.Idle, () => Show(uid), _current is null ? "" : uid);
    }

    /// <summary>Lets the next <see cref="Draw"/> through.</summary>
    public void Disable(string from = "") => (IsDrawing, s_shared.Value.IsAnimate) = (false, false);

    public void DisableCurrentObject() => Draw("");

    public void ClearLast() => _shown = "";

    public void ResetAnimator() => animator.Forget();

    public void SetReload(bool isReloading) => animator.SetReload(isReloading);

    public IShooter? GetShooter() => Current?.Get<IShooter>();

    public void PlayRopeClimbAnimation() => animator.PlayUse(TypeArmsAnimation.RopeClimb, 1);

    public void PlayPullUpAnimation() => animator.PlayUse(TypeArmsAnimation.PullUp, 1);

    public void SwitchRopeHandler(int handler) =>
        OnRopeHandlerSwitch?.Invoke(
            handler switch
            {
                2 => handRight,
                1 => handLeft,
                _ => null,
            }
        );

    /// <summary>Brings an item into the hand at once, whatever the hands were asked to show before.</summary>
    public ToolsSettings? Wield(string uid)
    {
        if (CurrentName != uid)
        {
            Disable();
            Draw(uid);
        }
        animator.Switch();
        return _current;
    }

    public bool UseWeapon(
        string uid,
        Action? onHit,
        float timeAttack,
        Action? onStart = null,
        bool withAlwaysAction = false
    )
    {
        if (Wield(uid) is not { } tool)
            return false;
        _alwaysAction = withAlwaysAction;
        animator.PlayUse(
            tool.Use == TypeArmsAnimation.Slash ? tool.Use : TypeArmsAnimation.Attack,
            timeAttack > 0 ? tool.AnimationTime / timeAttack : 1
        );
        BeginUse(tool.Name, tool.DelayDamage * timeAttack, onHit, onStart);
        return true;
    }

    public bool Use(string uid, Action? actionEnd, Action? actionStart = null) =>
        Wield(uid) is not null && Use(actionEnd, actionStart);

    /// <summary>Plays a use of the tool in hand. A time of 0 and the animation None stand for the tool's own.</summary>
    public bool Use(
        Action? actionEnd,
        Action? actionStart = null,
        float time = 0,
        TypeArmsAnimation defineUse = TypeArmsAnimation.None
    )
    {
        if (_current is not { } tool)
            return false;
        var use = defineUse == TypeArmsAnimation.None ? tool.Use : defineUse;
        time = time > 0 ? time : tool.DelayDamage;
        // A slow chop is a long wind-up, so that the blow itself keeps its weight and lands with the effect.
        var windsUp = use == TypeArmsAnimation.Slash && time > SlashBlow;
        animator.PlayUse(use, windsUp ? (SlashBlow - SlashRush) / (time - SlashRush) : 1);
        BeginUse(tool.Name, time, actionEnd, actionStart, windsUp);
        return true;
    }

    /// <summary>As <see cref="Use(string, Action, Action)"/>, but the effect comes even if the item is changed meanwhile.</summary>
    public bool UseWithAlwaysAction(string uid, Action? actionEnd, Action? actionStart = null)
    {
        _alwaysAction = true;
        return Use(uid, actionEnd, actionStart);
    }

    /// <summary>Puts the held item away for one reach with the bare hand; refused while one is under way.</summary>
    public bool ShowPickUpAction(Action? actionEnd)
    {
        if (IsPickUpAction)
            return false;
        var held = CurrentName ?? "";
        UseWithAlwaysAction(
            BareHands,
            () =>
            {
                actionEnd?.Invoke();
                Disable();
                Draw(held);
            }
        );
        return s_shared.Value.IsPickUp = true;
    }

    public void ShowEmptyHandAttack()
    {
        Wield("");
        animator.PlayUse(TypeArmsAnimation.Attack, 1);
    }

    protected override void OnCreated()
    {
        animator.SceneObject.Get<Animator>()?.On("SwitchRopeHandler", SwitchRopeHandler);
        (_place, _fieldOfView) = (animator.Transform.LocalPosition, camera.FieldOfView);
        FitScreen();
    }

    /// <summary>A window can be resized or go full screen at any time, so the fit for a 4:3 screen follows it.</summary>
    private void FitScreen()
    {
        var isNarrow = AspectRatioUtils.Aspect() == AspectRatio.R4x3;
        if (isNarrow == _isNarrow)
            return;
        _isNarrow = isNarrow;
        animator.Transform.LocalPosition = isNarrow ? new(CoordXFor4x3, _place.Y - DropFor4x3, _place.Z) : _place;
        camera.FieldOfView = isNarrow ? FieldOfViewFor4x3 : _fieldOfView;
    }

    protected override void OnEnabled()
    {
        Disable();
        animator.Forget();
    }

    protected override void OnDisabled() => EndUse();

    protected override void OnUpdate()
    {
        FitScreen();
        var walking = Body is { Grounded: true } body ? MathF.Min(1, (body.Velocity with { Y = 0 }).Length() / 4) : 0;
        animator.SetMove(_pace = Maths.MoveTowards(_pace, walking, 5 * Time.Delta));
        if (_use is not { } use)
            return;
        if (use.WindsUp && Time.Now >= use.Due - SlashRush)
            animator.Speed = 1;
        if (Time.Now < use.Due)
            return;
        EndUse();
        if (use.Always || use.Tool == CurrentName || !IsDrawing)
            use.Effect?.Invoke();
    }

    private void BeginUse(string tool, float seconds, Action? effect, Action? onStart, bool windsUp = false)
    {
        _use = new(tool, Time.Now + seconds, effect, _alwaysAction, windsUp);
        var shared = s_shared.Value;
        (_alwaysAction, shared.IsAnimate, shared.IsPickUp, shared.Delay) = (false, true, false, seconds);
        onStart?.Invoke();
        shared.Reload?.Invoke(seconds);
    }

    private void EndUse() => (_use, s_shared.Value.IsAnimate, s_shared.Value.IsPickUp) = (null, false, false);

    private void Show(string uid)
    {
        if (_shown == uid && uid != "")
            return;
        _shown = uid;
        foreach (var tool in _tools)
            tool.ObjectMesh?.SetActive(tool.Name == uid);
    }

    private ToolsSettings GetTool(Tools row)
    {
        if (_tools.Find(tool => tool.Name == row.Name) is { } known)
            return known;
        var model =
            row.Name == BareHands
                ? null
                : ResourceManager
                    .GetPrefab(ResourceFolders.Tools, row.Name)
                    ?.Instantiate(row.InLeftHand ? handLeft : handRight);
        model?.SetActive(false);
        _tools.Add(
            new()
            {
                Name = row.Name,
                ObjectMesh = model,
                Draw = row.Draw,
                Use = row.Use,
                DelayDamage = row.DelayDamage,
                AnimationTime = row.AnimationTime,
            }
        );
        return _tools[^1];
    }

    private sealed record RunningUse(string Tool, float Due, Action? Effect, bool Always, bool WindsUp);

    private sealed class Shared
    {
        public Action<float>? Reload;
        public float Delay;
        public bool IsAnimate,
            IsPickUp;
    }
}
