namespace Survival.Services;

/// <summary>The slot for an advert between two screens. The game shows none, so it goes on at once.</summary>
public sealed class InterstitialShow
{
    public void Show(string place, Action? onComplete) => onComplete?.Invoke();
}
