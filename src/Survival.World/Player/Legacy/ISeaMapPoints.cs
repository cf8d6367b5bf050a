using Survival.Interaction;

namespace Survival.Player;

/// <summary>The points of a sea map that tutorial hints are pinned to.</summary>
public interface ISeaMapPoints
{
    Camera? GetCamera();
    Vector3 GetIslandPos();
    bool IsEnterButton();
    Vector3 GetEnterPos();
}
