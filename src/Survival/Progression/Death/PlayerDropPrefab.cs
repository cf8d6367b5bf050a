/*
 * Ties a drop container to a body in the scene: creation gives the container its fixed uid, and a
 * pose number is handed to the animator.
 */
namespace Survival.Progression;

/// <summary>The body that holds a dead player's things.</summary>
public sealed class PlayerDropPrefab(DropContainerComponent dropContainer) : Component
{
    public const string ContainerUid = "PlayerCorpse";

    public DropContainerComponent DropContainer => dropContainer;

    /// <summary>
    /// Without an animator on the body or beneath it, the pose is silently skipped.
    /// </summary>
    public void SetPose(int pose) => SceneObject.GetInChildren<Animator>()?.SetInteger("DeadPose", pose);

    public void SetRandomPose() => SetPose(Rng.Range(1, 4));

    protected override void OnCreated() => dropContainer.Uid = ContainerUid;
}
