/*
 * Builds a marker from the station's component and instance, connects it to a source of progress,
 * and initializes it last. Tapping the marker fires OpenStation with the component, which leads
 * back to StationManager's tap handling.
 */
using Survival.Interaction;

namespace Survival.Crafting;

/// <summary>Puts the clickable progress marker over a station on the raft.</summary>
public sealed class StationMarkers(
    SceneMarkerSystem markers,
    StationProgressManager progress,
    List<IDataSourceForStationProgress> sources,
    OpenStation openStation,
    Player.Station.Settings reach
)
{
    public void Add(UIStationComponent component, StationInstance instance)
    {
        var root = component.SceneObject;
        var settings = new MarkerSettings(
            root,
            root.Transform.Position,
            () => openStation.Fire(component),
            instance.Icon,
            true
        )
        {
            StationKind = instance.Kind,
            Distance = reach.Distance,
            IsShowBeforeRadarQuestEnd = instance.Name is "LotteryBox" or "LeadersBoard",
        };
        markers.AddStation(settings, true, 1);
        // A source written for this kind supplies the progress itself. Without one, progress is
        // read from the instance's data and its output cells, which are null for a station without
        // output storage.
        if (sources.Find(source => source.StationKind == instance.Kind) is { } own)
        {
            own.AddStation(root, instance);
            progress.AddUpdateDataStation(root, own);
        }
        else
            progress.AddStation(root, instance.Data, instance.StorageOutput?.Cells);
        markers.InitStation(root);
    }
}
