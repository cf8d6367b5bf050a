using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Fills a location's containers and keeps them as the player leaves them.</summary>
public interface IDropGenerator
{
    void Generate(SceneObject root, string unique);
    void Destroy();
    void SetDropContainerState(SceneObject holder, Container container);
}
