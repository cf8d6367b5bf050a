namespace Survival.Ui;

/// <summary>
/// Plays an interface element's animations by trigger name, as the character animators do for bodies; each trigger
/// runs the tweens that stand for its clip.
/// </summary>
public sealed class UiAnimator : Component
{
    private readonly Dictionary<string, Action> _clips = [];
    private readonly Dictionary<string, Action<bool>> _states = [];
    private readonly Dictionary<string, bool> _bools = [];

    public UiAnimator On(string trigger, Action clip)
    {
        _clips[trigger] = clip;
        return this;
    }

    /// <summary>A state that a bool parameter switches on and off.</summary>
    public UiAnimator OnBool(string name, Action<bool> state)
    {
        _states[name] = state;
        return this;
    }

    /// <summary>A trigger with no clip does nothing.</summary>
    public void SetTrigger(string trigger) => _clips.GetValueOrDefault(trigger)?.Invoke();

    /// <summary>An unset bool reads false.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        _states.GetValueOrDefault(name)?.Invoke(value);
    }
}
