namespace Survival.Route;

/// <summary>A component that must not act on the see-through copy of a part.</summary>
public interface IDisabledComponentInBuildPreview
{
    void Disable();
}

/// <summary>The feeler under a raft part: sand ends the descent, a rock is a crash.</summary>
public sealed class LandingLocator : Component, ITriggerListener, IDisabledComponentInBuildPreview
{
    public void Disable() => Destroy();

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Sand")
            FlyManager.StopLanding = true;
        if (other.SceneObject.Tag == "Rock")
            FlyObstaclesManager.CurrentObstacle = FlyObstacleType.Rock;
    }
}

/// <summary>Crushes loose things that the raft comes down on.</summary>
public sealed class LandingDestroyer : Component, ITriggerListener, IContactListener, IDisabledComponentInBuildPreview
{
    public void Disable() => Destroy();

    public void OnTriggerEnter(Collider other) => Crush(other.SceneObject);

    public void OnContactEnter(Contact contact) => Crush(contact.Object);

    private static void Crush(SceneObject other)
    {
        if (!FlyManager.IsOnSand && (other.Layer == Layers.Get("ResOnIsland") || other.Tag == "DestroyIfNeed"))
            other.Destroy();
    }
}
