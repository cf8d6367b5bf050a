namespace Survival.Interaction;

/// <summary>A service that listens to signals until its context disposes it.</summary>
public abstract class Subscriber : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public virtual void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }

    protected void Keep(params IDisposable[] subscriptions) => _subscriptions.AddRange(subscriptions);
}
