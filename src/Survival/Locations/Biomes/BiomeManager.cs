using Survival.Ai;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>A fence that stands until this level of the base is opened.</summary>
public sealed class BiomeFence(int level) : Component
{
    public int Level => level;
}

/// <summary>Where the gate of this level stands; its look is shown until the gate can be attacked.</summary>
public sealed class GateEnemyPlace(int level, SceneObject? shut = null) : Component
{
    public int Level => level;
    public SceneObject? Shut => shut;
}

/// <summary>A heap that can be cleared once this level is opened.</summary>
public sealed class BiomeDestroyTrashComponent(string uid, int biomeLevel) : BaseBuildingComponent(uid)
{
    public int BiomeLevel => biomeLevel;
}

/// <summary>Opens the base's fenced-off parts one after another, as their gates are broken down.</summary>
public sealed class BiomeManager(BiomeSaver saver, IIndependentEnemyFabric fabric, RestoreBaseBuilding restore)
    : Subscriber
{
    private const int UnknownHealth = 1000;

    private List<BiomeFence> _fences = [];
    private List<GateEnemyPlace> _gatePlaces = [];
    private List<BiomeDestroyTrashComponent> _gateTrash = [];

    private string GateUid => $"GateEnemy{saver.GetLevelForDestroy() + 1}";

    public void Init(SceneObject root)
    {
        (_fences, _gatePlaces, _gateTrash) = (
            [.. root.GetAllInChildren<BiomeFence>()],
            [.. root.GetAllInChildren<GateEnemyPlace>()],
            [.. root.GetAllInChildren<BiomeDestroyTrashComponent>()]
        );
        ShowFences();
        CreateGate();
    }

    [Inject]
    private void Subscribe(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistic));

    private void OnStatistic(string key, int amount)
    {
        // The quest asks for the gate again at every load.
        if (key == "create.gate.enemy" && saver.GetLevelForDestroy() == BiomeSaver.None)
        {
            saver.InitLevelForDestroy();
            saver.SetRemainingHp((int)MathF.Round(fabric.GetEnemyModel(GateUid)?.MaxHP ?? UnknownHealth));
            ShowFences();
            CreateGate();
        }
        else if (key == "hit.gate.enemy")
            saver.SetRemainingHp(saver.GetGateHealth() - amount);
        else if (key == "destroy.gate.enemy")
        {
            saver.ClearLevelForDestroy();
            saver.IncOpenedLevel();
            ShowFences();
            _gateTrash
                .FindAll(heap => heap.BiomeLevel == saver.GetOpenedLevel())
                .ForEach(heap => restore.Fire(heap.Uid));
        }
    }

    private void ShowFences()
    {
        _fences.ForEach(fence => fence.SceneObject.SetActive(saver.GetOpenedLevel() < fence.Level));
        _gatePlaces.ForEach(place =>
            place.Shut?.SetActive(saver.GetOpenedLevel() < place.Level && place.Level != saver.GetLevelForDestroy())
        );
    }

    private void CreateGate()
    {
        if (_gatePlaces.Find(known => known.Level == saver.GetLevelForDestroy()) is not { IsDestroyed: false } place)
            return;
        if (
            fabric.Create(GateUid, place.Transform.Position, place.Transform.EulerAngles, false)?.Get<IEnemyHealth>() is
            { } gate
        )
            gate.Health = Math.Max(1, saver.GetGateHealth());
        else
            Log.Error("Не удалось создать врага из ворот!");
    }
}
