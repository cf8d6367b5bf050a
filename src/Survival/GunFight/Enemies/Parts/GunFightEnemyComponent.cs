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
    IGunFightEnemyAnimator Animator { get; }
    IGunFightEnemyMovement Movement { get; }
    IGunFightEnemyTargetLine? TargetLine { get; }
    IGunFightEnemyScore? Score { get; }
    IGunFightEnemyOutline? Outline { get; }
    IGunFightEnemyColor? Color { get; }
    IGunFightEnemyShooter? Shooter { get; }
    IGunFightCover? Cover { get; }
    void Enable(bool on);
}

/// <summary>A gunman in the level: his kind, the triggers that concern him, and his parts. Every gunman has a
/// body to animate and a way to move; the other parts are his kind's own.</summary>
public sealed class GunFightEnemyComponent(string modelUid) : Component, IGunFightEnemyComponent
{
    /// <summary>The name of his object, unique within the level.</summary>
    public string Name => SceneObject.Name;
    public string ModelUid => modelUid;
    public string ActivationTriggerUid { get; init; } = "";
    public string DisableTriggerUid { get; init; } = "";

    /// <summary>When set, he is hidden until that trigger.</summary>
    public string EnableTriggerUid { get; init; } = "";
    public required IGunFightEnemyAnimator Animator { get; init; }
    public required IGunFightEnemyMovement Movement { get; init; }
    public IGunFightCover? Cover { get; init; }
    public IGunFightEnemyTargetLine? TargetLine { get; init; }
    public IGunFightEnemyScore? Score { get; init; }
    public IGunFightEnemyOutline? Outline { get; init; }
    public IGunFightEnemyColor? Color { get; init; }
    public IGunFightEnemyShooter? Shooter { get; init; }

    // The parts are set once, with the object, so the flags never change after it is made.
    public bool HasAnimator => Animator is not null;
    public bool HasMovement => Movement is not null;
    public bool HasTargetLine => TargetLine is not null;
    public bool HasOutline => Outline is not null;
    public bool HasScore => Score is not null;
    public bool HasColor => Color is not null;
    public bool HasShooter => Shooter is not null;
    public bool HasCover => Cover is not null;
    public bool HasDisableTriggerUid => DisableTriggerUid != "";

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
    public GunFightScoreEvent KillInHeadEvent => killInHeadEvent;
    public GunFightScoreEvent KillEvent => killEvent;
}

/// <summary>The stretch of the ride, between two named move points, along which the gunman fights.</summary>
public sealed class GunFightEnemyTargetLineComponent(string startTrackPoint, string endTrackPoint)
    : Component,
        IGunFightEnemyTargetLine
{
    public string StartTrackPoint => startTrackPoint;
    public string EndTrackPoint => endTrackPoint;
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
    public override void SetColor(Color color) => material.Color = CurrColor = color;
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

    private float _alpha;

    public override void EnableOutline(bool on) => IsOutlineEnabled = on;

    protected override void OnUpdate()
    {
        _alpha = Maths.MoveTowards(_alpha, IsOutlineEnabled ? 1 : 0, Time.Delta / FadeSeconds);
        foreach (var contour in contours)
            (contour.Enabled, contour.Tint) = (_alpha > 0, Color.White.WithAlpha(_alpha));
    }
}

/// <summary>A gunman's weapons.</summary>
public abstract class AGunFightEnemyShooterComponent : Component, IGunFightEnemyShooter
{
    public abstract GunFightEnemyRangeWeaponComponent Current { get; }
}

/// <summary>The gunman's weapons; he uses the first that is active.</summary>
public sealed class GunFightEnemyShooterComponent(GunFightEnemyRangeWeaponComponent[] rangeWeapons)
    : AGunFightEnemyShooterComponent
{
    public override GunFightEnemyRangeWeaponComponent Current { get; } = rangeWeapons.First(weapon => weapon.IsEnabled);
}

/// <summary>On a gunman's weapon.</summary>
public sealed class GunFightEnemyRangeWeaponComponent(Transform firePoint, int toolId) : Component
{
    public Transform FirePoint => firePoint;
    public int ToolId => toolId;
    public bool IsEnabled => SceneObject.ActiveSelf;

    public void Enable(bool on) => SceneObject.SetActive(on);
}
