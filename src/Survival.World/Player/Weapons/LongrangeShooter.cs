namespace Survival.Player;

/// <summary>On the bow's model: shows an arrow while it is drawn, and looses a real one.</summary>
public sealed class LongrangeShooter(Func<ProjectiveAmmo> newArrow, Func<SceneObject> drawnArrow) : Component, IShooter
{
    private const float ArrowLife = 2,
        ClearOfTheFace = 0.5f;

    private SceneObject? _drawn;

    public void PreShoot(float range, Action<SceneObject> onHit)
    {
        _drawn ??= drawnArrow();
        _drawn.Transform.SetParent(SceneObject.FindWithTag("ArrowPlace")?.Transform ?? Transform, false);
        _drawn.SetActive(true);
    }

    public void Shoot(float range, Action<SceneObject> onHit)
    {
        OnDisabled();
        if (Crosshair.Ray is not { } ray)
            return;
        var arrow = newArrow();
        arrow.Transform.Position = ray.Origin + ray.Direction * ClearOfTheFace;
        Scene.Active.Add(arrow.SceneObject);
        arrow.Shoot(ray, range, onHit);
        Delay.Seconds(ArrowLife, arrow.SceneObject.Destroy, arrow);
    }

    protected override void OnDisabled() => _drawn?.SetActive(false);
}
