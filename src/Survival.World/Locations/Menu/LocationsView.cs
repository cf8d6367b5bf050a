using Survival.Ui;

namespace Survival.Locations;

/// <summary>The window of the older world map of the menu. The game registers it, but no manager opens it.</summary>
public sealed class LocationsView : FramedPopup
{
    public LocationsView()
        : base("Hud.GlobalMap") { }
}
