namespace Survival.GunFight;

/// <summary>What the states know of a gunman in the level.</summary>
public interface IGunFightEnemyComponent
{
    string Name { get; }
    string ModelUid { get; }
    string ActivationTriggerUid { get; }
    string DisableTriggerUid { get; }
    string EnableTriggerUid { get; }
    bool HasAnimator { get; }
    bool HasMovement { get; }
    bool HasTargetLine { get; }
    bool HasOutline { get; }
    bool HasScore { get; }
    bool HasColor { get; }
    bool HasShooter { get; }
    bool HasCover { get; }
    bool HasDisableTriggerUid { get; }
    IGunFightEnemyAnimator? Animator { get; }
    IGunFightEnemyMovement? Movement { get; }
    IGunFightEnemyTargetLine? TargetLine { get; }
    IGunFightEnemyScore? Score { get; }
    IGunFightEnemyOutline? Outline { get; }
    IGunFightEnemyColor? Color { get; }
    IGunFightEnemyShooter? Shooter { get; }
    IGunFightCover? Cover { get; }
    void Enable(bool on);
}

/// <summary>A gunman in the level: his kind, the triggers that concern him, and the parts his kind has.</summary>
public sealed class GunFightEnemyComponent(string modelUid) : Component, IGunFightEnemyComponent
{
    private readonly string _modelUid = modelUid;
    private readonly string _activationTriggerUid = "";
    private readonly string _disableTriggerUid = "";
    private readonly string _enableTriggerUid = "";
    private readonly AGunFightEnemyAnimatorComponent? _animator;
    private readonly AGunFightEnemyMovement? _movement;
    private readonly GunFightCover? _cover;
    private readonly GunFightEnemyTargetLineComponent? _targetLine;
    private readonly GunFightEnemyScoreComponent? _score;
    private readonly AGunFightEnemyOutlineComponent? _outline;
    private readonly AGunFightEnemyColorComponent? _color;
    private readonly AGunFightEnemyShooterComponent? _shooter;

    /// <summary>The name of his object, unique within the level.</summary>
    public string Name => SceneObject.Name;
    public string ModelUid => _modelUid;

    public string ActivationTriggerUid
    {
        get => _activationTriggerUid;
        init => _activationTriggerUid = value;
    }

    public string DisableTriggerUid
    {
        get => _disableTriggerUid;
        init => (_disableTriggerUid, HasDisableTriggerUid) = (value, value != "");
    }

    /// <summary>When set, he is hidden until that trigger.</summary>
    public string EnableTriggerUid
    {
        get => _enableTriggerUid;
        init => _enableTriggerUid = value;
    }

    // Each flag is set with its part, as the object is made.
    public bool HasAnimator { get; private init; }
    public bool HasMovement { get; private init; }
    public bool HasTargetLine { get; private init; }
    public bool HasOutline { get; private init; }
    public bool HasScore { get; private init; }
    public bool HasColor { get; private init; }
    public bool HasShooter { get; private init; }
    public bool HasCover { get; private init; }
    public bool HasDisableTriggerUid { get; private init; }

    public AGunFightEnemyAnimatorComponent? Animator
    {
        get => _animator;
        init => (_animator, HasAnimator) = (value, value is not null);
    }

    public AGunFightEnemyMovement? Movement
    {
        get => _movement;
        init => (_movement, HasMovement) = (value, value is not null);
    }

    public GunFightEnemyTargetLineComponent? TargetLine
    {
        get => _targetLine;
        init => (_targetLine, HasTargetLine) = (value, value is not null);
    }

    public GunFightEnemyScoreComponent? Score
    {
        get => _score;
        init => (_score, HasScore) = (value, value is not null);
    }

    public AGunFightEnemyOutlineComponent? Outline
    {
        get => _outline;
        init => (_outline, HasOutline) = (value, value is not null);
    }

    public AGunFightEnemyColorComponent? Color
    {
        get => _color;
        init => (_color, HasColor) = (value, value is not null);
    }

    public AGunFightEnemyShooterComponent? Shooter
    {
        get => _shooter;
        init => (_shooter, HasShooter) = (value, value is not null);
    }

    public GunFightCover? Cover
    {
        get => _cover;
        init => (_cover, HasCover) = (value, value is not null);
    }

    IGunFightEnemyAnimator? IGunFightEnemyComponent.Animator => _animator;
    IGunFightEnemyMovement? IGunFightEnemyComponent.Movement => _movement;
    IGunFightEnemyTargetLine? IGunFightEnemyComponent.TargetLine => _targetLine;
    IGunFightEnemyScore? IGunFightEnemyComponent.Score => _score;
    IGunFightEnemyOutline? IGunFightEnemyComponent.Outline => _outline;
    IGunFightEnemyColor? IGunFightEnemyComponent.Color => _color;
    IGunFightEnemyShooter? IGunFightEnemyComponent.Shooter => _shooter;
    IGunFightCover? IGunFightEnemyComponent.Cover => _cover;

    public void Enable(bool on)
    {
        if (SceneObject.ActiveSelf != on)
            SceneObject.SetActive(on);
    }

    protected override void OnCreated()
    {
        foreach (var zone in SceneObject.GetAllInChildren<GunFightTarget>())
            zone.TargetUid = Name;
    }
}

/// <summary>The score events of a gunman's death.</summary>
public interface IGunFightEnemyScore
{
    GunFightScoreEvent KillInHeadEvent { get; }
    GunFightScoreEvent KillEvent { get; }
}

/// <summary>The stretch of the ride along which a gunman fights.</summary>
public interface IGunFightEnemyTargetLine
{
    string StartTrackPoint { get; }
    string EndTrackPoint { get; }
    Vector3 StartPoint { get; set; }
    Vector3 EndPoint { get; set; }
}

/// <summary>A gunman's tint.</summary>
public interface IGunFightEnemyColor
{
    Color CurrColor { get; }
    void SetColor(Color color);
}

/// <summary>The line drawn round a gunman who is about to shoot.</summary>
public interface IGunFightEnemyOutline
{
    bool IsOutlineEnabled { get; }
    void EnableOutline(bool on);
}

/// <summary>The weapon a gunman fires.</summary>
public interface IGunFightEnemyShooter
{
    GunFightEnemyRangeWeaponComponent Current { get; }
}

/// <summary>What killing the gunman scores.</summary>
public sealed class GunFightEnemyScoreComponent(GunFightScoreEvent killInHeadEvent, GunFightScoreEvent killEvent)
    : Component,
        IGunFightEnemyScore
{
    private readonly GunFightScoreEvent _killInHeadEvent = killInHeadEvent;
    private readonly GunFightScoreEvent _killEvent = killEvent;

    public GunFightScoreEvent KillInHeadEvent => _killInHeadEvent;
    public GunFightScoreEvent KillEvent => _killEvent;
}

/// <summary>The stretch of the ride, between two named move points, along which the gunman fights.</summary>
public sealed class GunFightEnemyTargetLineComponent(string startTrackPoint, string endTrackPoint)
    : Component,
        IGunFightEnemyTargetLine
{
    private readonly string _startTrackPoint = startTrackPoint;
    private readonly string _endTrackPoint = endTrackPoint;

    public string StartTrackPoint => _startTrackPoint;
    public string EndTrackPoint => _endTrackPoint;
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }
}

/// <summary>A gunman's tint, white until one is set.</summary>
public abstract class AGunFightEnemyColorComponent : Component, IGunFightEnemyColor
{
    public Color CurrColor { get; protected set; } = Color.White;

    public abstract void SetColor(Color color);
}

/// <summary>Tints the gunman's own material.</summary>
public sealed class GunFightEnemyColorComponent(Material material) : AGunFightEnemyColorComponent
{
    // One material carries the gunman's whole skin here, in place of a list of meshes each with its own.
    private readonly Material _material = material;

    public override void SetColor(Color color) => _material.Color = CurrColor = color;
}

/// <summary>The line round a gunman, off at the start.</summary>
public abstract class AGunFightEnemyOutlineComponent : Component, IGunFightEnemyOutline
{
    public bool IsOutlineEnabled { get; protected set; }

    public abstract void EnableOutline(bool on);
}

/// <summary>Fades the line around the gunman in and out over a second.</summary>
public sealed class GunFightEnemyOutlineComponent(List<MeshRenderer> contours) : AGunFightEnemyOutlineComponent
{
    private const float FadeSeconds = 1;

    // The hulls drawn round the gunman's meshes, in the look's colour.
    private readonly List<MeshRenderer> _meshesForOutline = contours;
    private float _alpha;

    public override void EnableOutline(bool on)
    {
        IsOutlineEnabled = on;
        Tween.Kill(this);
        Tween.To(() => _alpha, SetAlpha, on ? 1 : 0, FadeSeconds).SetTarget(this);
    }

    protected override void OnStart()
    {
        IsOutlineEnabled = false;
        SetAlpha(0);
    }

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        foreach (var contour in _meshesForOutline)
            (contour.Enabled, contour.Tint) = (alpha > 0, Color.White.WithAlpha(alpha));
    }
}

/// <summary>A gunman's weapons.</summary>
public abstract class AGunFightEnemyShooterComponent : Component, IGunFightEnemyShooter
{
    public abstract GunFightEnemyRangeWeaponComponent Current { get; }
}

/// <summary>The gunman's weapons; he uses the first that is active.</summary>
public sealed class GunFightEnemyShooterComponent : AGunFightEnemyShooterComponent
{
    private readonly GunFightEnemyRangeWeaponComponent[] _rangeWeapons;

    public GunFightEnemyShooterComponent(GunFightEnemyRangeWeaponComponent[] rangeWeapons)
    {
        _rangeWeapons = rangeWeapons;
        Current = _rangeWeapons.First(weapon => weapon.IsEnabled);
    }

    public override GunFightEnemyRangeWeaponComponent Current { get; }
}

/// <summary>On a gunman's weapon.</summary>
public sealed class GunFightEnemyRangeWeaponComponent(Transform firePoint, int toolId) : Component
{
    private readonly Transform _firePoint = firePoint;
    private readonly int _animatorToolId = toolId;

    public Transform FirePoint => _firePoint;
    public int ToolId => _animatorToolId;
    public bool IsEnabled => SceneObject.ActiveSelf;

    public void Enable(bool on)
    {
        if (SceneObject.ActiveSelf != on)
            SceneObject.SetActive(on);
    }
}
