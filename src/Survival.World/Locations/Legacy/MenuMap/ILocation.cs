using Survival.Ui;

namespace Survival.Locations;

/// <summary>A place of the older world map, as the map's managers see it.</summary>
public interface ILocation : IPanel
{
    Vector3 GetPosition();

    void SetState(bool state);
}
