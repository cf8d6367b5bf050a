using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Calls the monster up ahead of the player once anxiety is high.</summary>
public sealed class MonsterSummoner : IInitializable, ITickable, IDisposable
{
    private const float _anxietySummon = 70,
        AnxietyAlarm = 100,
        Clearance = 2,
        GeyserLead = 1;
    private const int FramesBetweenTries = 30;

    private readonly PlaceForMonster _placeForMonster;
    private readonly EnemyFabric _enemyFabric;
    private readonly GeyserGenerator _geyserGenerator;
    private readonly UnloadLevel _unloadLevel;
    private readonly AlertsShow _alertsShow;
    private readonly AlertsHide _alertsHide;
    private readonly AnxietyChange _anxietyChange;
    private readonly MapLocationExit _mapLocationExit;
    private IEnemyManager? _monster;
    private bool _summonMonster;
    private bool _summoningMonster;

    // The delay that will make the monster, so that leaving can call it off.
    private Tween? _summoning;
    private Vector3 _position;
    private Vector3 _positionOnSand;
    private Quaternion _rotation;
    private string _restrictionReason = "";

    public MonsterSummoner(
        PlaceForMonster placeForMonster,
        EnemyFabric enemyFabric,
        GeyserGenerator geyserGenerator,
        UnloadLevel unloadLevel,
        AlertsShow alertsShow,
        AlertsHide alertsHide,
        AnxietyChange anxietyChange,
        MapLocationExit mapLocationExit
    )
    {
        (_placeForMonster, _enemyFabric, _geyserGenerator) = (placeForMonster, enemyFabric, geyserGenerator);
        (_unloadLevel, _alertsShow, _alertsHide, _anxietyChange) = (unloadLevel, alertsShow, alertsHide, anxietyChange);
        _mapLocationExit = mapLocationExit;
        _anxietyChange.Listen(OnAnxietyChange);
        _mapLocationExit.Listen(CallOff);
    }

    public static bool IsSummonBlocked => !StoryProgress.IsQuestCompleted("StrangeRelic");

    public void Initialize() => _unloadLevel.Listen(Unlisten);

    public void OnAnxietyChange(float anxiety, bool growing)
    {
        // The global map's own flag, which this layer reads below the map itself.
        if (IsSummonBlocked || MapLocationManager.IsBaseNow || MapShown.Now)
            return;
        _summonMonster = anxiety >= _anxietySummon;
        if (anxiety >= AnxietyAlarm)
            _alertsShow.Fire("MonsterAttack");
    }

    public void Tick()
    {
        if (Time.Frame % FramesBetweenTries == 0 && _monster is null && _summonMonster && !_summoningMonster)
            SummonMonster();
    }

    /// <summary>A geyser where the monster will come up, and the monster a second later; a place off the sand or near a building waits for the next try.</summary>
    public void SummonMonster()
    {
        _position = _placeForMonster.GetTowardsTarget(out _rotation);
        _positionOnSand = PlaceForMonster.GetPositionOnSand(_position);
        if (PlaceForMonster.RestrictedArea(_positionOnSand, Clearance, out _restrictionReason))
            return;
        _summoningMonster = true;
        CreateGeyser(_positionOnSand);
        _summoning = Delay.RealSeconds(GeyserLead, CreateMonster);
        _summonMonster = false;
    }

    public void CreateGeyser(Vector3 place) => _geyserGenerator.Create(place);

    public void Reset()
    {
        _monster = null;
        _alertsHide.Fire(AlertTypes.SecondPermanent);
    }

    /// <summary>The scene is going: the monster on its way up is called off, and the alarm goes without a monster.</summary>
    public void Unlisten() => CallOff();

    public void Dispose()
    {
        _anxietyChange.Unlisten(OnAnxietyChange);
        _mapLocationExit.Unlisten(CallOff);
        // The unloading is the whole game's signal: a summoner whose scene is gone must not hear the next one's.
        _unloadLevel.Unlisten(Unlisten);
    }

    // Leaving the location or the scene also drops a monster still on its way up: made a second later, it would
    // rise wherever the player has gone. The alarm goes with it, since it can be up although no place was found.
    private void CallOff()
    {
        _summoning?.Kill();
        (_summoning, _summonMonster, _summoningMonster) = (null, false, false);
        if (_monster is null)
            _alertsHide.Fire(AlertTypes.SecondPermanent);
    }

    private void CreateMonster()
    {
        (_summoning, _monster) = (
            null,
            _enemyFabric.Create(MonsterManager.MonsterUID, _positionOnSand, _rotation.EulerAngles)
        );
        if (_monster is not null)
        {
            _monster.SetAggressiveNow(true);
            _alertsShow.Fire("MonsterSearch");
        }
        _summoningMonster = false;
    }
}
