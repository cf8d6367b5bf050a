using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Keeps the aimed place if a station fits there, or finds the nearest empty floor that the player is clear of.</summary>
public sealed class NewBuildFindPositionForOrdinary(
    PreviewRayCaster caster,
    NewBuildPreviewHelper helper,
    NewBuildSettings settings,
    NewBuildData data,
    NewConstructions constructions
) : INewBuildFinderPlace
{
    // The catalogue is held as every finder holds it, though no step of this one reads it.
    private readonly NewConstructions _constructions = constructions;

    public bool Find(NewConstructionsValue construction, out Vector3 position) =>
        INewBuildFinderPlace.Found(Search(construction), out position);

    private Vector3? Search(NewConstructionsValue construction)
    {
        var size = construction.Size;
        var aim = helper.ToGrid(construction, caster.AimOrCamera(size));
        var camera = caster.GetCameraPosition();
        Vector3 across = Vector3.Right * (size.X - settings.Grid) / 2,
            along = Vector3.Forward * (size.Z - settings.Grid) / 2;
        // Measured along the deck: from the eyes, the floor under the player's own feet is already far enough, and a
        // station would be offered right where the player stands, a place it may not be built on.
        return data.GetAllType(Floor)
            .Select(floor => floor.Position)
            .Where(floor =>
                Vector3.Distance(floor, camera with { Y = floor.Y }) >= MathF.Max(size.X, size.Z)
                && FreePlaceForOrdinary(floor)
            )
            .NearestTo(aim)
            .SelectMany(floor => new[] { floor, floor - across, floor + across, floor - along, floor + along })
            .Select(place => helper.ToGrid(construction, place))
            .Prepend(aim)
            .Where(place =>
                helper.CheckPlace(place, construction) && !data.IsDataCollide(size, place, Ordinary, Wall, Pillar)
            )
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    private bool FreePlaceForOrdinary(Vector3 floor) =>
        !data.GetAllType([.. settings.OrdinaryGroup])
            .Exists(part =>
                Vector3.Abs(part.Position - floor) is var d
                && d.Y <= 1
                && d.X < settings.Grid / 2
                && d.Z < settings.Grid / 2
            );
}
