namespace Survival.Core;

/// <summary>Ends a subscription when the scene object that it serves is destroyed.</summary>
public sealed class EndsWithObject(IDisposable subscription) : Component
{
    protected override void OnDestroyed() => subscription.Dispose();
}

public static class EndsWithObjectExtensions
{
    /// <summary>Ties the subscription to the object's life: it ends when the object is destroyed.</summary>
    public static IDisposable AddTo(this IDisposable subscription, Component owner)
    {
        owner.SceneObject.Add(new EndsWithObject(subscription));
        return subscription;
    }
}
