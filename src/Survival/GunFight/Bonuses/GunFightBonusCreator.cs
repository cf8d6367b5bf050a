using Survival.Core;
using Survival.Player;

namespace Survival.GunFight;

/// <summary>Drops coins and med kits from what is shot, and collects those that are shot in turn.</summary>
public sealed class GunFightBonusCreator : IDisposable
{
    internal const string MedKitTemplate = "GunFightMedKit";
    internal const string CoinTemplate = "GunFightDublon3D";

    private const int CoinOdds = 6;
    private const float DropShift = 0.3f;

    private readonly GunFightTargetHitSignal _targetHitSignal;
    private readonly GunFightBonusCollectorManager _collectorManager;
    private readonly Dictionary<string, int> _maxCoins = new()
    {
        ["Loc_GunFight1"] = 3,
        ["Loc_GunFight2"] = 6,
        ["Loc_GunFight3"] = 10,
    };
    private readonly GunFightLevelHost _host;

    /// <summary>The "Bonuses" object every pick-up is made under; made when first needed, and again once destroyed.</summary>
    private SceneObject? _base;
    private int _collectedCoins;

    public GunFightBonusCreator(
        GunFightTargetHitSignal targetHitSignal,
        GunFightBonusCollectorManager collectorManager,
        GunFightLevelHost host
    )
    {
        (_targetHitSignal, _collectorManager, _host) = (targetHitSignal, collectorManager, host);
        _targetHitSignal.Listen(OnHit);
    }

    public void Dispose() => _targetHitSignal.Unlisten(OnHit);

    private void OnHit(GunFightTarget target)
    {
        if (target.Type == GunFightTargetType.Enemy)
            return;
        if (target.Type == GunFightTargetType.Coin)
            _collectedCoins++;
        var place = target.Transform.Position;
        switch (target.Type)
        {
            case GunFightTargetType.MedKit or GunFightTargetType.Coin:
                break;
            case GunFightTargetType.ObjectWithMedKit:
                Place(MedKitTemplate, place + Vector3.Up * DropShift);
                break;
            default:
                if (_collectedCoins < _maxCoins[SceneManager.Active.Name] && Rng.Range(0, CoinOdds) == 0)
                    Place(CoinTemplate, place + Vector3.Down * DropShift);
                break;
        }
        // Every hit goes on; only the pick-ups have collectors, and the manager says so for the rest.
        _collectorManager.Collect(target.Type, place);
    }

    private void Place(string template, Vector3 position)
    {
        if (_base is not { IsDestroyed: false })
            _host.SceneObject.Add(_base = new SceneObject("Bonuses"));
        _base.Add(ResourceManager.GetPrefab(ResourceFolders.Pickables, template)!.Build().Placed(position));
    }
}

/// <summary>Spins a pick-up and lets it bob: each frame the spin angle grows by the spin speed and the bob's point
/// goes round its cycle, back to 0 once past 1.</summary>
public sealed class MedKitRotateView : Component
{
    private float _ySpeed = 10;
    private float _upAndDownSpeed = 5;
    private float _upAndDownMaxShift = 0.5f;

    // A smooth rise and fall unless a template sets its own shape.
    private Func<float, float> _upAndDownCurve = point => (1 - MathF.Cos(point * MathF.Tau)) / 2;
    private float _yAngle;
    private float _upAndDownPoint;

    /// <summary>Spin in degrees a second.</summary>
    public float YSpeed
    {
        init => _ySpeed = value;
    }

    /// <summary>Bob cycles a second.</summary>
    public float UpAndDownSpeed
    {
        init => _upAndDownSpeed = value;
    }

    /// <summary>Height of the bob.</summary>
    public float UpAndDownMaxShift
    {
        init => _upAndDownMaxShift = value;
    }

    /// <summary>The bob's shape over one cycle, from 0 to 1.</summary>
    public Func<float, float> UpAndDownCurve
    {
        init => _upAndDownCurve = value;
    }

    protected override void OnUpdate()
    {
        _yAngle += _ySpeed * Time.Delta;
        Transform.LocalRotation = Quaternion.Euler(0, _yAngle, 0);
        _upAndDownPoint += _upAndDownSpeed * Time.Delta;
        if (_upAndDownPoint > 1)
            _upAndDownPoint = 0;
        Transform.LocalPosition = new Vector3(0, _upAndDownCurve(_upAndDownPoint) * _upAndDownMaxShift, 0);
    }
}
