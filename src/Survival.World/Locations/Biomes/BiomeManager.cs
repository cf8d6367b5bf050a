using Survival.Ai;
using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Locations;

/// <summary>A fence that stands until this level of the base is opened.</summary>
public sealed class BiomeFence(int level) : Component
{
    public readonly int Level = level;
}

/// <summary>Where the gate enemy of this level stands.</summary>
public sealed class GateEnemyPlace(int level) : Component
{
    public readonly int Level = level;
}

/// <summary>A heap that can be cleared once this level is opened.</summary>
public sealed class BiomeDestroyTrashComponent(string uid, int biomeLevel) : BaseBuildingComponent(uid)
{
    public readonly int BiomeLevel = biomeLevel;
}

/// <summary>Opens the base's fenced-off parts one after another, as their gates are broken down.</summary>
public sealed class BiomeManager : IDisposable
{
    private const int UnknownHealth = 1000;

    private readonly BiomeSaver _saver;
    private readonly IIndependentEnemyFabric _fabric;
    private readonly RestoreBaseBuilding _restore;
    private readonly IDisposable _subscription;

    private List<BiomeFence> _fences = [];
    private List<GateEnemyPlace> _gatePlaces = [];
    private List<BiomeDestroyTrashComponent> _gateTrash = [];
    private bool _initialized;

    public BiomeManager(
        StatisticsHappened happened,
        BiomeSaver saver,
        IIndependentEnemyFabric fabric,
        // Taken as the others are, but never fired: the saved health is set on a new gate itself (see CreateGate).
        PlayerDoesDamage playerDoesDamage,
        RestoreBaseBuilding restore
    )
    {
        (_saver, _fabric, _restore) = (saver, fabric, restore);
        _subscription = happened.Subscribe(OnStatistic);
    }

    public void Dispose() => _subscription.Dispose();

    private string GateUid => $"GateEnemy{_saver.GetLevelForDestroy() + 1}";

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

    private const string RefusedStart = "Попытка начать ломать следующий биом до завершения предыдущего!";

    private void OnStatistic(string key, int amount)
    {
        if (key == "create.gate.enemy")
        {
            // The quest asks for the gate again at every load, so the refusal is written on every start of its step.
            if (_saver.GetLevelForDestroy() != BiomeSaver.None)
            {
                Log.Error(RefusedStart);
                return;
            }
            _saver.InitLevelForDestroy();
            _saver.SetRemainingHp(FullHealth());
            if (_initialized && CreateGate() is null)
                Log.Error("Не удалось создать врага из ворот!");
        }
        else if (key == "hit.gate.enemy")
            _saver.SetRemainingHp(_saver.GetGateHealth() - amount);
        else if (key == "destroy.gate.enemy")
        {
            _saver.ClearLevelForDestroy();
            _saver.IncOpenedLevel();
            ShowFences();
            _gateTrash
                .FindAll(heap => heap.BiomeLevel == _saver.GetOpenedLevel())
                .ForEach(heap => _restore.Fire(heap.Uid));
        }
    }

    private int FullHealth()
    {
        if (_fabric.GetEnemyModel(GateUid) is { } model)
            return (int)MathF.Round(model.MaxHP);
        Log.Error("Нет компонента модели на враге-воротах. Невозможно отслеживать здоровье");
        return UnknownHealth;
    }

    private void ShowFences() =>
        _fences.ForEach(fence => fence.SceneObject.SetActive(_saver.GetOpenedLevel() < fence.Level));

    private SceneObject? CreateGate()
    {
        var level = _saver.GetLevelForDestroy();
        if (level == BiomeSaver.None)
            return null;
        if (_gatePlaces.Find(known => known.Level == level) is not { } place)
        {
            // Every location but the base lacks the place, so this line is written there whenever a level is under way.
            Log.Error($"Не найдено место для врага-ворот уровня {level}");
            return null;
        }
        var gate = _fabric.Create(GateUid, place.Transform.Position, false);
        // The saved health is set on the new gate itself: a blow dealt to bring it down would be reported as a hit
        // and taken off the saved health a second time, at every visit. So the gate's full health is not read here,
        // and a gate without a model (logged, and counted as 1000, when the level began) needs no such line either.
        if (gate?.Get<IEnemyHealth>() is { } health)
            health.Health = _saver.GetGateHealth();
        return gate;
    }
}
