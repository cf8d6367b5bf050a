using Survival.Interaction;

namespace Survival.Locations;

/// <summary>The buildings of the base, for those who need to find or open one.</summary>
public interface IBaseBuildingsManager
{
    /// <summary>Null until the base has been entered; after leaving it holds destroyed components.</summary>
    List<BaseBuildingComponent>? Components { get; }
    void ListenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback);
    void UnlistenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback);
    void Init(SceneObject root);
    void OpenBuilding(string uid, BaseBuildingEnterPlaceState state);
    int GetBuildingLevel(string uid);
    bool IsRemoved(string uid);
}
