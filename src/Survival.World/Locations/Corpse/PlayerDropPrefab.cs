/*
 * Names the body's loot container on creation, sets the death pose on its animator and can drop it
 * under physics: PutDown adds a rigid body and sets a deadline, and OnUpdate freezes it once that
 * passes.
 */
namespace Survival.Locations;

/// <summary>The body that holds a dead player's things.</summary>
public sealed class PlayerDropPrefab : Component
{
    private const string ContainerUid = "PlayerCorpse";
    private const float FallSeconds = 1;

    private DropContainerComponent? _dropContainer;
    private RigidBody? _rigidBody;
    private float _timeRigid;

    public DropContainerComponent? DropContainer => _dropContainer;

    protected override void OnCreated()
    {
        _dropContainer = GetInChildren<DropContainerComponent>();
        _dropContainer?.Uid = ContainerUid;
    }

    public void SetPose(int pose) => SceneObject.GetInChildren<Animator>()?.SetInteger("DeadPose", pose);

    public void SetRandomPose() => SetPose(Rng.Range(1, 4));

    /// <summary>Lets the body fall for a moment, then freezes it where it lies.</summary>
    public void PutDown()
    {
        _timeRigid = Time.Now + FallSeconds;
        _rigidBody = SceneObject.Add(new RigidBody());
    }

    protected override void OnUpdate()
    {
        // Zero marks that no fall is pending; a PutDown at 12.0 freezes the body on the first
        // update at or after 13.0.
        if (_timeRigid == 0 || Time.Now < _timeRigid)
            return;
        _timeRigid = 0;
        _rigidBody?.IsKinematic = true;
    }
}
