using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>What the ends of resources have in common.</summary>
public abstract class ResEnding : Component, IResDestroyer
{
    protected const float DisappearTime = 7;

    public virtual bool IsDestroy => false;

    public abstract void DestroyMe();

    /// <summary>So that no two trees or outcrops are quite the same size.</summary>
    protected void VaryScale() => Transform.LocalScale = Vector3.One * Rng.Range(0.7f, 1f);

    protected void DisableColliders<T>()
        where T : Collider
    {
        foreach (var collider in SceneObject.GetAll<T>())
            collider.Enabled = false;
    }

    protected static void HideLater(SceneObject target, float seconds) =>
        Delay.RealSeconds(seconds, () => target.Deactivate(), target);
}
