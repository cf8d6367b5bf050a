/*
 * Instantiates the decal's prefab under its own transform, then moves it to the struck point; a
 * missing prefab leaves no mark.
 */
using Survival.Core;

namespace Survival.Player;

public class StandardDecals(DecalType prefabName) : Component, IDecals
{
    private readonly DecalType _prefabName = prefabName;

    public void Show(Vector3 point)
    {
        if (
            ResourceManager.GetPrefab(ResourceFolders.Environment, _prefabName.ToString())?.Instantiate(Transform) is
            { } mark
        )
            mark.Transform.Position = point;
    }
}
