namespace Survival.Core;

/// <summary>Tells the clocks when the app goes to the background and when it comes back.</summary>
public sealed class TimeBehaviour : Component
{
    private static readonly RunLocal<Action<bool>?> Listeners = new();

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    public static event Action<bool>? OnPause
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    protected override void OnAppPause(bool isPaused) => Listeners.Value?.Invoke(isPaused);
}
