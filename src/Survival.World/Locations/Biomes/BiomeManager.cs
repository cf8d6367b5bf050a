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
    private bool _initialized;

    private string GateUid => $"GateEnemy{saver.GetLevelForDestroy() + 1}";

    public void Init(SceneObject root)
    {
        (_fences, _gatePlaces, _gateTrash) = (
            [.. root.GetAllInChildren<BiomeFence>()],
            [.. root.GetAllInChildren<GateEnemyPlace>()],
            [.. root.GetAllInChildren<BiomeDestroyTrashComponent>()]
        );
        _initialized = true;
        ShowFences();
        CreateGate();
    }

    /// <summary>Written when the gate is asked for while a level is still being broken.</summary>
    public const string RefusedStart = "Попытка начать ломать следующий биом до завершения предыдущего!";

    [Inject]
    private void Subscribe(StatisticsHappened happened) => Keep(happened.Subscribe(OnStatistic));

    private void OnStatistic(string key, int amount)
    {
        if (key == "create.gate.enemy")
        {
            // The quest asks for the gate again at every load, so the refusal is written on every start of its step.
            if (saver.GetLevelForDestroy() != BiomeSaver.None)
            {
                Log.Error(RefusedStart);
                return;
            }
            saver.InitLevelForDestroy();
            saver.SetRemainingHp(FullHealth());
            ShowFences();
            if (_initialized && CreateGate() is null)
                Log.Error("Не удалось создать врага из ворот!");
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

    private int FullHealth()
    {
        if (fabric.GetEnemyModel(GateUid) is { } model)
            return (int)MathF.Round(model.MaxHP);
        Log.Error("Нет компонента модели на враге-воротах. Невозможно отслеживать здоровье");
        return UnknownHealth;
    }

    private void ShowFences()
    {
        _fences.ForEach(fence => fence.SceneObject.SetActive(saver.GetOpenedLevel() < fence.Level));
        _gatePlaces.ForEach(place =>
            place.Shut?.SetActive(saver.GetOpenedLevel() < place.Level && place.Level != saver.GetLevelForDestroy())
        );
    }

    private SceneObject? CreateGate()
    {
        var level = saver.GetLevelForDestroy();
        if (level == BiomeSaver.None)
            return null;
        if (_gatePlaces.Find(known => known.Level == level) is not { IsDestroyed: false } place)
        {
            // Every location but the base lacks the place, so this line is written there whenever a level is under way.
            Log.Error($"Не найдено место для врага-ворот уровня {level}");
            return null;
        }
        var gate = fabric.Create(GateUid, place.Transform.Position, place.Transform.EulerAngles, false);
        // The saved health is set on the new gate itself: a blow dealt to bring it down would be reported as a hit
        // and taken off the saved health a second time.
        if (gate?.Get<IEnemyHealth>() is { } health)
            health.Health = Math.Max(1, saver.GetGateHealth());
        return gate;
    }
}
