using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>A floor stays while it carries a station, joins two parts of the storey or is all that holds up a wall.</summary>
public sealed class CheckFloorForDestroy(NewBuildData data, FreeObjectsChecker connectivity) : ICheckForDestroy
{
    public bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building) =>
        !data.IsDataCollide(construction.Size, value.Position, Ordinary)
        && connectivity.CanBeDeleted(value, construction)
        && (
            !data.IsDataCollide(construction.Size, value.Position, out var walls, Wall, Pillar)
            || walls!.TrueForAll(wall => FloorsUnder(data, wall) != 1)
        );

    internal static int FloorsUnder(NewBuildData data, NewBuildValue wall) =>
        data.IsDataCollide(data.GetSize(wall.Uid), wall.Position, out var floors, Floor, SupportFloor)
            ? floors!.Count
            : 0;
}
