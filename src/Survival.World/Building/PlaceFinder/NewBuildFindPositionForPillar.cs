namespace Survival.Building;

/// <summary>Takes the aimed corner, or else a corner of the nearest floor that has one free.</summary>
public sealed class NewBuildFindPositionForPillar(
    PreviewRayCaster caster,
    NewBuildPreviewHelper helper,
    NewBuildSettings settings,
    NewBuildData data,
    NewConstructions constructions
) : INewBuildFinderPlace
{
    // Held as every finder holds them, though no step of this one reads them.
    private readonly NewBuildSettings _settings = settings;
    private readonly NewConstructions _constructions = constructions;

    public bool Find(NewConstructionsValue construction, out Vector3 position) =>
        INewBuildFinderPlace.Found(Search(construction), out position);

    private Vector3? Search(NewConstructionsValue construction)
    {
        var aim = helper.ToGrid(construction, caster.AimOrCamera(construction.Size));
        return data.GetAllType(NewConstructionTypes.Floor)
            .Select(floor => floor.Position)
            .NearestTo(aim)
            .Select(floor => helper.ToGrid(construction, floor))
            .Prepend(aim)
            .Where(corner => helper.CheckPlace(corner, construction))
            .Cast<Vector3?>()
            .FirstOrDefault();
    }
}

/// <summary>Takes the wall marker nearest to the camera.</summary>
public sealed class NewBuildFindPositionForWallDecor(
    PreviewRayCaster caster,
    NewBuildPreviewHelper helper,
    NewBuildSettings settings,
    NewBuildData data,
    NewConstructions constructions
) : INewBuildFinderPlace
{
    // Held as every finder holds them, though no step of this one reads them.
    private readonly NewBuildSettings _settings = settings;
    private readonly NewBuildData _data = data;
    private readonly NewConstructions _constructions = constructions;

    /// <summary>The marker point nearest the camera, and whether a decoration may hang there.</summary>
    public bool Find(NewConstructionsValue construction, out Vector3 position)
    {
        position = helper.ToGrid(construction, caster.GetCameraPosition());
        return helper.CheckPlace(position, construction);
    }
}
