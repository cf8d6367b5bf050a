using Survival.Core;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The window of the world map: only the panels laid over the map, which shows through.</summary>
public sealed class MapView : AbstractWindowPrefab
{
    public MapView() => Anchor = Anchor.Fill;

    public override void Unlisten() { }
}
