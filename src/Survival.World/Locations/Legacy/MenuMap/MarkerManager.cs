/*
 * Builds one marker per place in its constructor and turns taps into ZoomIn signals. Taps come
 * from a marker's own button or from the LookAt signal, and both pass through OnMarker, which
 * ignores them while markers are hidden; Focus skips that check so that MapManager can open the
 * map on a place. MapManager hides the markers on the way in and shows them on the way out.
 */
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Puts a marker over every place of the map; a tap on one flies the camera there while markers show.</summary>
public sealed class MarkerManager : IPanel
{
    private const float MarkerHeight = 10;

    private readonly LocationFactory _factory;
    private readonly MapSignals.ZoomIn _zoomIn;
    private readonly MapSignals.LookAt _lookAt;
    private readonly List<MarkerView> _markers = [];
    private bool _isVisible = true;

    public MarkerManager(LocationsDb table, LocationFactory factory, MapSignals.ZoomIn zoomIn, MapSignals.LookAt lookAt)
    {
        (_factory, _zoomIn, _lookAt) = (factory, zoomIn, lookAt);
        foreach (var template in table.Locations)
        {
            // This copy of the place is built only to read its uid and marker picture, and is then
            // destroyed; the place itself comes from the factory.
            var look = template.Build();
            var place = factory.Create(look.Uid);
            look.SceneObject.Destroy();
            // Without a marker prefab, or with one that holds no MarkerView, a plain view is made.
            var marker = table.MarkerPrefab?.Build().Get<MarkerView>() ?? new MarkerView();
            (marker.Uid, marker.Icon) = (place.Uid, look.MarkerSprite);
            marker.Transform.Position = place.GetPosition() + Vector3.UnitY * MarkerHeight;
            marker.Named($"Marker{place.Uid}");
            Scene.Active.Add(marker.SceneObject);
            marker.SceneObject.SetActive(true);
            marker.Viewer = Camera.Main;
            marker.Transform.SetAsLastSibling();
            _markers.Add(marker);
        }
    }

    public string Uid => "Locations";

    public IReadOnlyList<MarkerView> Markers => _markers;

    public bool IsVisible => _isVisible;

    public void Attach(Transform parent) { }

    public void Detach() { }

    public void Listen()
    {
        _lookAt.Listen(OnMarker);
        foreach (var marker in _markers)
            marker.WorldButton.Listen(() => OnMarker(marker.Uid));
    }

    public void Unlisten()
    {
        _lookAt.Unlisten(OnMarker);
        _markers.ForEach(marker => marker.WorldButton.Unlisten());
    }

    public void OnMarker(string uid)
    {
        if (_isVisible)
            Focus(uid);
    }

    /// <summary>
    /// An unknown uid finds no place, and no signal is fired.
    /// </summary>
    public void Focus(string uid)
    {
        if (Find(uid) is { } place)
            _zoomIn.Fire(place);
    }

    public void ShowMarkers(bool state)
    {
        // The flag also stops LookAt taps on the places themselves, which disabling the marker
        // views would not do.
        _isVisible = state;
        _markers.ForEach(marker => marker.IsEnabled = state);
    }

    public ILocation? Find(string uid) => _factory.Locations.FirstOrDefault(place => place.Uid == uid);
}
