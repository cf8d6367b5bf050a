namespace Survival.Locations;

/// <summary>The body that holds a dead player's things.</summary>
public sealed class PlayerDropPrefab(DropContainerComponent dropContainer) : Component
{
    public const string ContainerUid = "PlayerCorpse";
    private const float FallSeconds = 1;

    public DropContainerComponent DropContainer => dropContainer;

    public void SetPose(int pose) => SceneObject.GetInChildren<Animator>()?.SetInteger("DeadPose", pose);

    public void SetRandomPose() => SetPose(Rng.Range(1, 4));

    /// <summary>Lets the body fall for a moment, then freezes it where it lies.</summary>
    public void PutDown()
    {
        if (SceneObject.Get<RigidBody>() is not { } body)
            SceneObject.Add(body = new RigidBody());
        body.IsKinematic = false;
        Tween.Kill(this);
        Delay.Seconds(FallSeconds, () => body.IsKinematic = true, this);
    }

    protected override void OnCreated() => dropContainer.Uid = ContainerUid;
}
