/*
 * Gives each loot container passed to CreateMarkers a clickable HUD marker, whose click fires the
 * pick-up signal with that container. The list of standing markers ties the rest together: a
 * container's removal takes its marker down and off the list, and Dispose takes down those that
 * are left.
 */
using Survival.Locations;

namespace Survival.Interaction;

/// <summary>Puts a HUD marker on each loot container of an island.</summary>
public sealed class MarkerInstaller(ListenMarker add, UnlistenMarker remove, OnPickupDropContainer pickUp)
    : IInitializable,
        IDisposable
{
    private const float DrawDistance = 5;

    private readonly List<Marker> _markers = [];

    public void Initialize() { }

    public void CreateMarkers(IEnumerable<DropContainerComponent> containers, bool withArrow)
    {
        // The number in SupportUid counts from 1 in the order given, so the first container gets
        // TutorialDrop1, and it does not change when others go.
        foreach (var (index, container) in containers.Index())
        {
            // Each container's marker is named after its object, so that the marker of a container can be found again.
            var marker = new Marker(
                UidOf(container),
                "icon_box",
                container.Transform.Position + Vector3.Up / 2,
                DrawDistance
            )
            {
                Less = true,
                Scale = 1.5f,
                WithArrow = withArrow,
                SupportUid = withArrow || container.Uid.Contains("Tutorial") ? $"TutorialDrop{index + 1}" : "",
                OnClick = () => pickUp.Fire(container),
            };
            add.Fire(marker);
            _markers.Add(marker);
            container.Removed += () =>
            {
                remove.Fire(marker);
                // Taken off the list as well, or Dispose would fire the removal a second time.
                _markers.Remove(marker);
            };
        }
    }

    /// <summary>
    /// An index shifts down once an earlier marker is gone; -1 means that the container has no
    /// marker.
    /// </summary>
    public int GetMarkerIndex(DropContainerComponent container) =>
        _markers.FindIndex(marker => marker.Uid == UidOf(container));

    public void Dispose() => _markers.ForEach(remove.Fire);

    private static string UidOf(DropContainerComponent container) =>
        container.SceneObject.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
