using Survival.Core;
using Survival.Player;

namespace Survival.GunFight;

/// <summary>Makes copies of templates under one named object of the level, which is itself made when first needed.</summary>
internal sealed class GunFightHolder(GunFightLevelHost host, string name)
{
    private SceneObject? _holder;

    public SceneObject Create(ResourceFolders folder, string template, Vector3 position)
    {
        if (_holder is not { IsDestroyed: false })
            host.SceneObject.Add(_holder = new SceneObject(name));
        var copy = ResourceManager.GetPrefab(folder, template)!.Build().Placed(position);
        _holder.Add(copy);
        return copy;
    }
}
