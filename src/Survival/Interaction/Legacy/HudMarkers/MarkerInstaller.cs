/*
 * Announces a HUD marker for each given loot container through a signal and remembers the pair.
 * The pair lets the same marker be withdrawn when its container is removed or when this object is
 * disposed.
 */
namespace Survival.Interaction;

/// <summary>Puts a HUD marker on each loot container of an island.</summary>
public sealed class MarkerInstaller(ListenMarker add, UnlistenMarker remove, OnPickupDropContainer pickUp) : IDisposable
{
    private const float DrawDistance = 5;

    private readonly List<(DropContainerComponent Container, Marker Marker)> _markers = [];
    /// <summary>
    /// Counts across calls and never goes back, so uids do not repeat: UIHudMarkerView ignores a
    /// new marker whose uid it already shows.
    /// </summary>
    private int _made;

    public void CreateMarkers(IEnumerable<DropContainerComponent> containers, bool withArrow)
    {
        foreach (var (index, container) in containers.Index())
        {
            // The uid follows the running count but SupportUid follows the place in this call:
            // after three earlier markers, the first one here is "Drop4" with "TutorialDrop1".
            var marker = new Marker(
                $"Drop{++_made}",
                "quest_loot",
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
            _markers.Add((container, marker));
            container.Removed += () =>
            {
                remove.Fire(marker);
                _markers.Remove((container, marker));
            };
        }
    }

    /// <summary>
    /// Gives -1 for an unknown container; indexes after a removed entry move down by one.
    /// </summary>
    public int GetMarkerIndex(DropContainerComponent container) =>
        _markers.FindIndex(entry => entry.Container == container);

    public void Dispose() => _markers.ForEach(entry => remove.Fire(entry.Marker));
}
