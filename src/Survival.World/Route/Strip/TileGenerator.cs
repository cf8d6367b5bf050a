using Survival.Art;
using Survival.Core;
using Survival.Locations;
using Survival.Player;

namespace Survival.Route;

/// <summary>Lays rows of sand tiles ahead of the raft and takes them up behind it.</summary>
public sealed class TileGenerator(LocationSettings settings)
{
    private const string ParentTag = "SceneLocation";

    private const string TileUid = "Tile",
        DuneUid = "Dune";

    private const int DunePercent = 20;

    // Row numbers only grow between two full builds: the lowest is the row furthest behind the raft.
    private readonly SortedDictionary<int, List<SceneObject>> _rows = [];
    private readonly List<Template> _tiles = ResourceManager.GetSameUidPrefabs(ResourceFolders.LocationTiles, TileUid);
    private readonly List<Template> _dunes = ResourceManager.GetSameUidPrefabs(ResourceFolders.LocationTiles, DuneUid);
    private SceneObject? _parent;

    public int CellSize => settings.CELL_SIZE;

    public void FirstGeneration()
    {
        DestroyAll();
        Generate();
    }

    public void Regenerate(int currentTile)
    {
        if (_rows.Count > 0)
        {
            var lowest = _rows.Keys.First();
            _rows[lowest].ForEach(tile => tile.Destroy());
            _rows.Remove(lowest);
        }
        AddRow(_rows.Count > 0 ? _rows.Keys.Last() + 1 : 0, CellSize * (currentTile - 1) + settings.LENGTH / 2);
    }

    public void DestroyAll()
    {
        foreach (var tile in _rows.Values.SelectMany(row => row).Where(tile => !tile.IsDestroyed))
            tile.Destroy();
        _rows.Clear();
    }

    private void Generate()
    {
        for (var row = 0; row < settings.LENGTH / CellSize; row++)
            AddRow(row, -settings.LENGTH / 2 + row * CellSize);
    }

    private void AddRow(int number, int x)
    {
        var row = new List<SceneObject>();
        for (var column = 0; column < settings.WIDTH / CellSize; column++)
            row.Add(MakeTile(-(settings.WIDTH / 2) + column * CellSize, x));
        _rows[number] = row;
    }

    private SceneObject MakeTile(int z, int x)
    {
        var templates = Rng.Range(1, 101) <= DunePercent ? _dunes : _tiles;
        var tile = templates[Rng.Range(0, templates.Count)].Instantiate(Parent()?.Transform);
        tile.Transform.Position = new(x, 0, z);
        tile.Name = $"{z}.{x}";
        return tile;
    }

    // Looked up on first use and kept, and looked up again once the kept one is gone with its scene.
    private SceneObject? Parent() =>
        _parent is { IsDestroyed: false } ? _parent : _parent = SceneObject.FindWithTag(ParentTag);
}
