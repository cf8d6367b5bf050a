namespace Survival.Player;

/// <summary>Marks an object that can be picked up.</summary>
public sealed class PickableComponent : Component
{
    /// <summary>Raised once, when the object is taken out of the world.</summary>
    public event Action OnDestroy = () => { };

    public string Uid = "";
    public bool Special;
    public bool IsPickable = true;

    public void Enable()
    {
        SceneObject.SetActive(true);
        SceneObject.Get<Collider>()?.Enabled = true;
    }

    public void Disable() => SceneObject.Get<Collider>()?.Enabled = false;

    /// <summary>Takes the object out of the world; one without a uid stays.</summary>
    public new void Destroy()
    {
        if (Uid != "")
            SceneObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        var listeners = OnDestroy;
        OnDestroy = () => { };
        listeners();
    }
}
