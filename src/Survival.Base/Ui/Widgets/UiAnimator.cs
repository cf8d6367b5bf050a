namespace Survival.Ui;

/// <summary>
/// Plays an interface element's animations by trigger name, as the character animators do for bodies; each trigger
/// runs the tweens that stand for its clip.
/// </summary>
public sealed class UiAnimator : Component
{
    private readonly Dictionary<string, Action> _clips = [];

    public UiAnimator On(string trigger, Action clip)
    {
        _clips[trigger] = clip;
        return this;
    }

    /// <summary>A trigger with no clip does nothing.</summary>
    public void SetTrigger(string trigger) => _clips.GetValueOrDefault(trigger)?.Invoke();
}
