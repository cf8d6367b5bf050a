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

    private readonly Queue<SceneObject> _rows = [];
    private readonly Dictionary<(int Variant, bool IsDune), Landscape> _tiles = [];
    private SceneObject? _horizon;

    public int CellSize => settings.CELL_SIZE;

    public void FirstGeneration()
    {
        DestroyAll();
        for (var row = 0; row < settings.LENGTH / CellSize; row++)
            AddRow(-settings.LENGTH / 2 + row * CellSize);
        SceneObject.FindWithTag(ParentTag)?.Add(_horizon = Models.Create("Nature/Horizon").With(new UnderTheRaft()));
    }

    public void Regenerate(int currentTile)
    {
        if (_rows.TryDequeue(out var oldest))
            oldest.Destroy();
        AddRow(CellSize * (currentTile - 1) + settings.LENGTH / 2);
    }

    public void DestroyAll()
    {
        while (_rows.TryDequeue(out var row))
            row.Destroy();
        _horizon?.Destroy();
    }

    private void AddRow(int x)
    {
        var row = new SceneObject($"Row {x}");
        for (var column = 0; column < settings.WIDTH / CellSize; column++)
        {
            var z = -settings.WIDTH / 2 + column * CellSize;
            var kind = (Variant: Rng.Range(0, Variants), IsDune: Rng.Range(1, 101) <= DunePercent);
            if (!_tiles.TryGetValue(kind, out var land))
                _tiles[kind] = land = Landscapes.DuneTile(kind.Variant, kind.IsDune);
            row.Add(
                new SceneObject($"{z}.{x}") { land.CreateLook(), LocationBuilder.GroundOf(land) }.Placed(new(x, 0, z))
            );
        }
        SceneObject.FindWithTag(ParentTag)?.Add(row);
        _rows.Enqueue(row);
    }

    private sealed class UnderTheRaft : Component
    {
        protected override void OnLateUpdate() => Transform.Position = Resolve<FlyView>().ShiftXZ();
    }
}
