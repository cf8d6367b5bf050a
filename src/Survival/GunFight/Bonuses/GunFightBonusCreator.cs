namespace Survival.GunFight;

/// <summary>Drops coins and med kits from what is shot, and collects those that are shot in turn.</summary>
public sealed class GunFightBonusCreator : IDisposable
{
    public const string MedKitTemplate = "GunFightMedKit";
    public const string CoinTemplate = "GunFightDublon3D";

    private const int CoinOdds = 6;
    private const float DropShift = 0.3f;

    private readonly GunFightBonusCollectorManager _collectors;
    private readonly GunFightHolder _base;
    private readonly IDisposable _hits;

    public GunFightBonusCreator(
        GunFightTargetHitSignal targetHit,
        GunFightBonusCollectorManager collectors,
        GunFightLevelHost host
    ) => (_collectors, _base, _hits) = (collectors, new GunFightHolder(host, "Bonuses"), targetHit.Subscribe(OnHit));

    private static int MaxCoins =>
        GunFightLoadManager.CurrentLocation switch
        {
            "Loc_GunFight1" => 3,
            "Loc_GunFight2" => 6,
            "Loc_GunFight3" => 10,
            var level => throw new KeyNotFoundException($"The level {level} has no limit of coins."),
        };

    public void Dispose() => _hits.Dispose();

    private void OnHit(GunFightTarget target)
    {
        var place = target.Transform.Position;
        switch (target.Type)
        {
            case GunFightTargetType.MedKit or GunFightTargetType.Coin:
                _collectors.Collect(target.Type, place);
                break;
            case GunFightTargetType.ObjectWithMedKit:
                _base.Create(ResourceFolders.Pickables, MedKitTemplate, place + Vector3.Up * DropShift);
                break;
            case GunFightTargetType.EnemyHead or GunFightTargetType.ObjectForDestroy:
                if (_collectors.GetCollected(GunFightTargetType.Coin) < MaxCoins && Rng.Range(0, CoinOdds) == 0)
                    _base.Create(ResourceFolders.Pickables, CoinTemplate, place + Vector3.Down * DropShift);
                break;
        }
    }
}

/// <summary>Spins a pick-up and lets it bob.</summary>
public sealed class MedKitRotateView : Component
{
    private const float YSpeed = 120;
    private const float UpAndDownSpeed = 0.7f;
    private const float UpAndDownMaxShift = 0.12f;

    private float _age;

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        Transform.LocalRotation = Quaternion.Euler(0, YSpeed * _age, 0);
        Transform.LocalPosition =
            Vector3.Up * UpAndDownMaxShift * (1 - MathF.Cos(_age * UpAndDownSpeed * MathF.Tau)) / 2;
    }
}
