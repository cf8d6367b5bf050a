namespace Survival.Services;

/// <summary>The slot for an advert between two screens. The game shows none, so it goes on at once.</summary>
public sealed class InterstitialShow : IInitializable
{
    private Action? _onComplete;

    // No advert plays between screens, so there is nothing to load.
    public void Initialize() { }

    public void Show(string place, Action? onComplete)
    {
        _onComplete = onComplete;
        _onComplete?.Invoke();
    }
}
