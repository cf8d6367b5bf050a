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

    /// <summary>Kept with the table, but read by nothing: our terrain has no waving grass, height-map error or base map.</summary>
    public float Bending,
        PixelError,
        MapDistance;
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
public sealed class TerrainQualitySetter : IDisposable
{
    private readonly TerrainQualityData _table;
    private readonly GameSettings _settings;
    private readonly IDisposable _subscription;
    private List<Terrain> _terrains = [];

    public TerrainQualitySetter(TerrainQualityData table, GameSettings settings, GraphicsChange change)
    {
        (_table, _settings) = (table, settings);
        _subscription = change.Subscribe(OnGraphicsChange);
    }

    public void Set(SceneObject root)
    {
        _terrains = [.. root.GetAllInChildren<Terrain>()];
        if (_terrains.Count == 0)
        {
            Log.Error("Нет террейна на локации " + root.Name);
            return;
        }
        // A new game keeps no chosen level (0) and plays at the one fitted to the machine: read as it is stored, its
        // grass would take a row that no player can choose, or the first row.
        Apply(_settings.Level);
    }

    public void ExitFromLocation() => _terrains = [];

    public void Dispose()
    {
        _terrains = [];
        _subscription.Dispose();
    }

    private void OnGraphicsChange(int quality)
    {
        if (_terrains.Count > 0)
            Apply(quality);
    }

    private void Apply(int quality)
    {
        var row = _table.GetValue(quality);
        // Density and distance are all our terrain draws by: the other three columns have nothing to set.
        foreach (var terrain in _terrains)
            (terrain.DetailDensity, terrain.DetailDistance) = (row.DetailDensity, row.DetailDistance);
    }
}
