namespace Survival.GunFight;

/// <summary>A gunman in the level: his kind, the triggers that concern him, and his parts.</summary>
public sealed class GunFightEnemyComponent(string modelUid) : Component
{
    /// <summary>The name of his object, unique within the level.</summary>
    public string ViewName => SceneObject.Name;
    public string ModelUid => modelUid;
    public string ActivationTriggerUid { get; init; } = "";
    public string DisableTriggerUid { get; init; } = "";

    /// <summary>When set, he is hidden until that trigger.</summary>
    public string EnableTriggerUid { get; init; } = "";
    public required AGunFightEnemyAnimatorComponent Animator { get; init; }
    public required AGunFightEnemyMovement Movement { get; init; }
    public GunFightCover? Cover { get; init; }
    public GunFightEnemyTargetLineComponent? TargetLine { get; init; }
    public GunFightEnemyScoreComponent? Score { get; init; }
    public GunFightEnemyOutlineComponent? Outline { get; init; }
    public GunFightEnemyColorComponent? Color { get; init; }
    public GunFightEnemyShooterComponent? Shooter { get; init; }

    public void Enable(bool on) => SceneObject.SetActive(on);

    protected override void OnCreated()
    {
        foreach (var zone in SceneObject.GetAllInChildren<GunFightTarget>())
            zone.TargetUid = ViewName;
    }
}

/// <summary>What killing the gunman scores.</summary>
public sealed class GunFightEnemyScoreComponent(GunFightScoreEvent killInHeadEvent, GunFightScoreEvent killEvent)
    : Component
{
    public GunFightScoreEvent KillInHeadEvent => killInHeadEvent;
    public GunFightScoreEvent KillEvent => killEvent;
}

/// <summary>The stretch of the ride, between two named move points, along which the gunman fights.</summary>
public sealed class GunFightEnemyTargetLineComponent(string startTrackPoint, string endTrackPoint) : Component
{
    public string StartTrackPoint => startTrackPoint;
    public string EndTrackPoint => endTrackPoint;
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }
}

/// <summary>Tints the gunman's own material.</summary>
public sealed class GunFightEnemyColorComponent(Material material) : Component
{
    public Color CurrColor => material.Color;

    public void SetColor(Color color) => material.Color = color;
}

/// <summary>Fades the line around the gunman in and out.</summary>
public sealed class GunFightEnemyOutlineComponent(List<MeshRenderer> contours) : Component
{
    private const float FadeSeconds = 1;

    private float _alpha;

    public bool IsOutlineEnabled { get; private set; }

    public void EnableOutline(bool on) => IsOutlineEnabled = on;

    protected override void OnUpdate()
    {
        _alpha = Maths.MoveTowards(_alpha, IsOutlineEnabled ? 1 : 0, Time.Delta / FadeSeconds);
        foreach (var contour in contours)
            (contour.Enabled, contour.Tint) = (_alpha > 0, Color.White.WithAlpha(_alpha));
    }
}

/// <summary>The gunman's weapons; he uses the first that is active.</summary>
public sealed class GunFightEnemyShooterComponent(GunFightEnemyRangeWeaponComponent[] rangeWeapons) : Component
{
    public GunFightEnemyRangeWeaponComponent Current { get; } = rangeWeapons.First(weapon => weapon.IsEnabled);
}

/// <summary>On a gunman's weapon.</summary>
public sealed class GunFightEnemyRangeWeaponComponent(Transform firePoint, int toolId) : Component
{
    public Transform FirePoint => firePoint;
    public int ToolId => toolId;
    public bool IsEnabled => SceneObject.ActiveSelf;

    public void Enable(bool on) => SceneObject.SetActive(on);
}
