using Survival.Art;
using Survival.Core;
using Survival.Locations;
using Survival.Player;

namespace Survival.Route;

/// <summary>Lays rows of sand tiles ahead of the raft and takes them up behind it.</summary>
public sealed class TileGenerator(LocationSettings settings)
{
    public const string ParentTag = "SceneLocation";

    private const int DunePercent = 20,
        Variants = 6;

    // Row numbers only grow between two full builds: the lowest is the row furthest behind the raft.
    private readonly SortedDictionary<int, List<SceneObject>> _rows = [];
    private readonly Dictionary<(int Variant, bool IsDune), Landscape> _tiles = [];
    private SceneObject? _parent,
        _horizon;

    public int CellSize => settings.CELL_SIZE;

    public void FirstGeneration()
    {
        DestroyAll();
        Generate();
        Parent()?.Add(_horizon = Models.Create("Nature/Horizon").With(new UnderTheRaft()));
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
        _horizon?.Destroy();
        _horizon = null;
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
        var kind = (IsDune: Rng.Range(1, 101) <= DunePercent, Variant: Rng.Range(0, Variants));
        if (!_tiles.TryGetValue((kind.Variant, kind.IsDune), out var land))
            _tiles[(kind.Variant, kind.IsDune)] = land = Landscapes.DuneTile(kind.Variant, kind.IsDune);
        var tile = new SceneObject($"{z}.{x}") { land.CreateLook(), LocationBuilder.GroundOf(land) };
        Parent()?.Add(tile);
        tile.Transform.Position = new(x, 0, z);
        return tile;
    }

    // Looked up on first use and kept, and looked up again once the kept one is gone with its scene.
    private SceneObject? Parent() =>
        _parent is { IsDestroyed: false } ? _parent : _parent = SceneObject.FindWithTag(ParentTag);

    private sealed class UnderTheRaft : Component
    {
        protected override void OnLateUpdate() => Transform.Position = Resolve<FlyView>().ShiftXZ();
    }
}
