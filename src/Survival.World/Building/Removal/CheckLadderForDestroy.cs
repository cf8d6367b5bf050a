/*
 * Lets a ladder go only if its neighbours stay joined without it and no floor, half floor or
 * InWater part lies near it one storey down.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>A ladder stays while it is the way to a floor below.</summary>
public sealed class CheckLadderForDestroy(NewBuildData data, NewBuildSettings settings, FreeObjectsChecker connectivity)
    : ICheckForDestroy
{
    /// <summary>
    /// Measured between positions in all three axes, so the storey's height uses up part of it.
    /// </summary>
    private const float ReachInCells = 2.5f;

    public bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building) =>
        connectivity.CanBeDeleted(value, construction)
        && !data.GetAllType(Floor, FloorHalf, InWater)
            .Exists(floor =>
                Maths.Approximately(floor.Position.Y, value.Position.Y - settings.Height)
                && Vector3.Distance(floor.Position, value.Position) < ReachInCells * settings.Grid
            );
}
