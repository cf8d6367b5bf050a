namespace Survival.Player;

/// <summary>Shows the end of a resource.</summary>
public interface IResDestroyer
{
    bool IsDestroy { get; }

    void DestroyMe();
}

/// <summary>Shows one blow at a resource.</summary>
public interface IResHit
{
    void Hit();
}
