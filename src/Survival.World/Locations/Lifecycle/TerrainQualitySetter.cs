using Survival.Art;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>How much grass and gravel one graphics level draws.</summary>
public sealed class TerrainQualityValue
{
    public int Quality;
    public float DetailDistance,
        DetailDensity;
}

/// <summary>The table of terrain detail by graphics level.</summary>
public sealed class TerrainQualityData
{
    public List<TerrainQualityValue> Values = [];

    public TerrainQualityValue GetValue(int quality)
    {
        if (Values.Find(row => row.Quality == quality) is { } found)
            return found;
        Log.Error($"Не найдена настройка графики террейна для качества {quality}. Возвращаем первую");
        return Values[0];
    }
}

/// <summary>Keeps the location's terrains at the player's graphics level.</summary>
public sealed class TerrainQualitySetter(TerrainQualityData table, GameSettings settings) : Subscriber
{
    private List<Terrain> _terrains = [];

    public void Set(SceneObject root)
    {
        _terrains = [.. root.GetAllInChildren<Terrain>()];
        if (_terrains.Count == 0)
        {
            Log.Error("Нет террейна на локации " + root.Name);
            return;
        }
        Apply(settings.Level);
    }

    public void ExitFromLocation() => _terrains = [];

    [Inject]
    private void Subscribe(GraphicsChange change)
    {
        Keep(change.Subscribe(Apply));
        // The window may lower the level that fits the machine while the player has chosen none.
        Quality.LevelChanged += OnLevelChanged;
        Keep(R3.Disposable.Create(() => Quality.LevelChanged -= OnLevelChanged));
    }

    private void OnLevelChanged() => Apply(settings.Level);

    private void Apply(int quality)
    {
        if (_terrains.Count == 0)
            return;
        var row = table.GetValue(quality);
        foreach (var terrain in _terrains)
            (terrain.DetailDensity, terrain.DetailDistance) = (row.DetailDensity, row.DetailDistance);
    }
}
