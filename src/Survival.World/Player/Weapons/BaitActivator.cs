using Survival.Ai;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>On a thrown bait: sets it rattling when it first hits something, and removes it once it is left far behind.</summary>
public sealed class BaitActivator(float maxDistance, Transform player, Action<SceneObject> onActivate)
    : Component,
        IContactListener
{
    private bool _isActivate;

    public void OnContactEnter(Contact contact)
    {
        if (contact.Object.Tag != "Player")
            Activate();
    }

    public void Activate()
    {
        if (_isActivate)
            return;
        _isActivate = true;
        onActivate(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (!_isActivate)
            return;
        Resolve<NoiseHappened>().Fire(NoiseType.Bait);
        if (Vector3.Distance(player.Position, Transform.Position) >= maxDistance)
            SceneObject.Destroy();
    }
}
