/*
 * Turns a dead enemy's body into loot in place: the enemy's manager calls Create once its death
 * animation reports back, or at once when it has no animator.
 */
using Survival.Locations;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Makes a dead enemy's body the loot container of its row.</summary>
public sealed class IndependentEnemyDropContainer : Component, IEnemyDropContainer
{
    public void Create(string containerUid)
    {
        var loot = SceneObject
            .On(DropContainerManager.Tag, DropContainerManager.Tag)
            .Add(new DropContainerComponent(containerUid));
        // Made kinematic as well, since trigger colliders would no longer hold it up.
        GetInChildren<RigidBody>()?.IsKinematic = true;
        GetAllInChildren<Collider>().ForEach(collider => collider.IsTrigger = true);
        Resolve<DropContainerManager>().CreateContainer(loot, true, DropContainerManager.MarkerDistance, null, true);
    }
}
