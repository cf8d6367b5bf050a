using Survival.Core;

namespace Survival.Building;

/// <summary>The two objects of the building code on the raft. Both share the raft's own frame.</summary>
public sealed class NewBuildView : Component
{
    public readonly NewBuildConstructionsView BuildView = new();
    public readonly NewBuildPreviewView PreviewView = new();

    public NewBuildView()
    {
        SceneObject.Name = "Building";
        // As one body, the parts are not told of touching each other, and the raft carries them all at once.
        new SceneObject("Constructions")
        {
            BuildView,
            new RigidBody { IsKinematic = true, MovesAsOne = true },
        }.Transform.SetParent(Transform, false);
        new SceneObject("Preview") { PreviewView }.Transform.SetParent(Transform, false);
    }
}

/// <summary>The parent of every built part.</summary>
public sealed class NewBuildConstructionsView : Component
{
    private readonly List<SceneObject> _buildings = [];

    public SceneObject Create(Template template, Vector3 position, Vector3 angle)
    {
        var part = template.Build();
        (part.Transform.LocalPosition, part.Transform.LocalEulerAngles) = (position, angle);
        part.Transform.SetParent(Transform, false);
        _buildings.Add(part);
        return part;
    }

    public SceneObject? GetBuilding(int instanceId) => _buildings.Find(part => part.Id == instanceId);

    public void DestroyBuilding(int instanceId)
    {
        if (GetBuilding(instanceId) is not { } part)
            return;
        _buildings.Remove(part);
        part.Destroy();
    }

    public void Rotate(int instanceId, float newAngle)
    {
        if (GetBuilding(instanceId)?.Transform is { } part)
            part.LocalEulerAngles = part.LocalEulerAngles with { Y = newAngle };
    }
}

public interface IConstructionSource
{
    Template? GetConstructionPrefab(string uid);
}

public sealed class ConstructionSourceForRaft : IConstructionSource
{
    public Template? GetConstructionPrefab(string uid) =>
        ResourceManager.GetPrefab(ResourceFolders.ConstructionVarkon, uid + ".0");
}
