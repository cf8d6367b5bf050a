using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Calls the monster up ahead of the player once anxiety is high.</summary>
public sealed class MonsterSummoner(
    PlaceForMonster places,
    EnemyFabric fabric,
    GeyserGenerator geysers,
    AlertsShow alertsShow,
    AlertsHide alertsHide
) : Subscriber, ITickable
{
    private const float AnxietySummon = 70,
        AnxietyAlarm = 100,
        Clearance = 2,
        GeyserLead = 1;
    private const int FramesBetweenTries = 30;

    private IEnemyManager? _monster;
    private Tween? _summoning;
    private bool _summonMonster;

    public static bool IsSummonBlocked => !StoryProgress.IsQuestCompleted("StrangeRelic");

    public void Tick()
    {
        if (Time.Frame % FramesBetweenTries == 0 && _monster is null && _summonMonster && _summoning is null)
            SummonMonster();
    }

    /// <summary>A geyser where the monster will come up, and the monster a second later; a place off the sand or near a building waits for the next try.</summary>
    public void SummonMonster()
    {
        var place = PlaceForMonster.GetPositionOnSand(places.GetTowardsTarget(out var heading));
        if (PlaceForMonster.RestrictedArea(place, Clearance))
            return;
        CreateGeyser(place);
        (_summoning, _summonMonster) = (Delay.RealSeconds(GeyserLead, () => CreateMonster(place, heading)), false);
    }

    public void CreateGeyser(Vector3 place) => geysers.Create(place);

    public void Reset()
    {
        _monster = null;
        alertsHide.Fire(AlertTypes.SecondPermanent);
    }

    [Inject]
    private void Subscribe(AnxietyChange anxiety, MapLocationExit exit, UnloadLevel unload) =>
        Keep(anxiety.Subscribe(OnAnxietyChange), exit.Subscribe(Cancel), unload.Subscribe(Cancel));

    private void OnAnxietyChange(float anxiety, bool growing)
    {
        if (IsSummonBlocked || MapLocationManager.IsBaseNow || MapShown.Now)
            return;
        _summonMonster = anxiety >= AnxietySummon;
        if (anxiety >= AnxietyAlarm)
            alertsShow.Fire("MonsterAttack");
    }

    // Leaving the location or the scene also drops a monster still on its way up: made a second later, it would
    // rise wherever the player has gone.
    private void Cancel()
    {
        _summoning?.Kill();
        (_summoning, _summonMonster) = (null, false);
        // The alarm can be up although no place for the monster was found.
        if (_monster is null)
            Reset();
    }

    private void CreateMonster(Vector3 place, float heading)
    {
        (_summoning, _monster) = (null, fabric.Create(MonsterManager.MonsterUID, place, new(0, heading, 0)));
        if (_monster is null)
            return;
        _monster.SetAggressiveNow(true);
        alertsShow.Fire("MonsterSearch");
    }
}

/// <summary>Picks where the monster comes up: near its target, on sand, and away from anything built.</summary>
public sealed class PlaceForMonster(IEnemyTargetsManager targets)
{
    private const float ProbeHeight = 140,
        ProbeLength = 150,
        BuildingProbe = 20,
        RandomRadius = 9,
        SandProbeRadius = 1;

    /// <summary>How far from its target the monster comes up, in metres.</summary>
    public Core.Range MinMaxRadiusAppear { get; } = new(9, 12);

    /// <summary>How far beyond its target the monster digs out, in metres.</summary>
    public Core.Range MinMaxRadiusUndig { get; } = new(6, 9);

    /// <summary>How far the monster's coming up turns from the way its target faces, in degrees.</summary>
    public Core.Range MinMaxAngle { get; } = new(-45, 45);

    private Vector3 TargetPosition => GetTarget()?.GetPosition() ?? default;

    /// <returns>The point on the highest sand under it; the zero vector where there is no sand.</returns>
    public static Vector3 GetPositionOnSand(Vector3 point) =>
        Collisions
            .SphereCastAll(point + Vector3.Up * ProbeHeight, SandProbeRadius, Vector3.Down, ProbeLength)
            .Where(hit => hit.Object.Tag == "Sand")
            .OrderBy(hit => hit.Distance)
            .Select(sand => point with { Y = sand.Point.Y })
            .FirstOrDefault();

    public static bool RestrictedArea(Vector3 point, float radius) =>
        point == default
        || Collisions
            .OverlapCapsule(point, point + Vector3.Down * BuildingProbe, radius)
            .Exists(found => found.SceneObject.Tag is "Build" or "Wood");

    public IEnemyTarget? GetTarget() => targets.GetMorePriority(MonsterManager.MonsterUID);

    public Vector3 GetTowardsTarget(out float heading)
    {
        heading =
            Bearing.Between(
                Vector3.Forward,
                Vector3.Transform(Vector3.Forward, GetTarget()?.GetRotation() ?? Quaternion.Identity)
            ) + MinMaxAngle.Random();
        return TargetPosition
            + Vector3.Transform(Vector3.Forward, Quaternion.Euler(0, heading, 0)) * MinMaxRadiusAppear.Random();
    }

    public Vector3 GetBehindPlayer(Vector3 start) =>
        TargetPosition + Vector3.Normalize(TargetPosition - start) * MinMaxRadiusUndig.Random();

    public Vector3 GetRandomFromPlayer() =>
        TargetPosition
        + Vector3.Transform(Vector3.Forward, Quaternion.Euler(0, Rng.Range(0f, 360f), 0))
            * RandomRadius
            * MathF.Sqrt(Rng.Range(0f, 1f));
}
