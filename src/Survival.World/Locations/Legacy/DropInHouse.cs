using Survival.Core;

namespace Survival.Locations;

/// <summary>One container of a house.</summary>
public sealed class DropInHouse(SceneObject go, Container container)
{
    public SceneObject Go = go;
    public Container Container = container;
}
