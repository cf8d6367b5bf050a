using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>Keeps some buildings closed until something else has happened.</summary>
public interface IEnterPlaceEnableCondition
{
    List<string> Uid { get; }
    bool IsEnable(int level);
}
