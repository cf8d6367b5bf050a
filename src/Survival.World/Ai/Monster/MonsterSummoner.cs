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
    private const float _anxietySummon = 70,
        AnxietyAlarm = 100,
        Clearance = 2,
        GeyserLead = 1;
    private const int FramesBetweenTries = 30;

    private IEnemyManager? _monster;
    private bool _summonMonster;
    private bool _summoningMonster;

    // The delay that will make the monster, so that leaving can call it off.
    private Tween? _summoning;
    private Vector3 _position;
    private Vector3 _positionOnSand;
    private Quaternion _rotation;
    private string _restrictionReason = "";

    public static bool IsSummonBlocked => !StoryProgress.IsQuestCompleted("StrangeRelic");

    public void Tick()
    {
        if (Time.Frame % FramesBetweenTries == 0 && _monster is null && _summonMonster && !_summoningMonster)
            SummonMonster();
    }

    /// <summary>A geyser where the monster will come up, and the monster a second later; a place off the sand or near a building waits for the next try.</summary>
    public void SummonMonster()
    {
        _position = places.GetTowardsTarget(out var heading);
        _rotation = Quaternion.Euler(0, heading, 0);
        _positionOnSand = PlaceForMonster.GetPositionOnSand(_position);
        if (PlaceForMonster.RestrictedArea(_positionOnSand, Clearance, out _restrictionReason))
            return;
        _summoningMonster = true;
        CreateGeyser(_positionOnSand);
        _summoning = Delay.RealSeconds(GeyserLead, () => CreateMonster(heading));
        _summonMonster = false;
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
        _summonMonster = anxiety >= _anxietySummon;
        if (anxiety >= AnxietyAlarm)
            alertsShow.Fire("MonsterAttack");
    }

    // Leaving the location or the scene also drops a monster still on its way up: made a second later, it would
    // rise wherever the player has gone.
    private void Cancel()
    {
        _summoning?.Kill();
        (_summoning, _summonMonster, _summoningMonster) = (null, false, false);
        // The alarm can be up although no place for the monster was found.
        if (_monster is null)
            Reset();
    }

    private void CreateMonster(float heading)
    {
        (_summoning, _monster) = (null, fabric.Create(MonsterManager.MonsterUID, _positionOnSand, new(0, heading, 0)));
        if (_monster is not null)
        {
            _monster.SetAggressiveNow(true);
            alertsShow.Fire("MonsterSearch");
        }
        _summoningMonster = false;
    }
}
