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
