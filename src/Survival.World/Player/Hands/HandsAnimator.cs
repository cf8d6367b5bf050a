using Survival.Core;

namespace Survival.Player;

/// <summary>Drives the animator of the first-person hands.</summary>
public sealed class HandsAnimator(Animator? animator) : Component
{
    private const int Empty = (int)TypeTools.Idle;

    private readonly Animator? _animator = animator;
    private int _last = Empty;
    private Action? _onSwitch;
    private string _lastUid = "";
    private int _current;

    /// <summary>
    /// Takes the pose of an item; <paramref name="onSwitch"/> runs when the switching animation reaches the moment
    /// the item should appear. Asking again for the pose already taken starts no switch, and its callback is dropped.
    /// </summary>
    public bool PlayIdle(int tool, Action onSwitch, string uid)
    {
        if (_animator is null || (tool == Empty && _current == Empty))
            return false;
        _animator.Speed = 1;
        _animator.SetBool("Hook", false);
        _animator.SetInteger("Tool", tool);
        _current = tool;
        if (tool == _last && uid == _lastUid)
            return false;
        _animator.SetTrigger("Swithing");
        (_last, _onSwitch, _lastUid) = (tool, onSwitch, uid);
        return true;
    }

    public void PlayUse(TypeArmsAnimation anim, float speed)
    {
        if (_animator is null)
            return;
        _animator.Speed = speed;
        if (anim == TypeArmsAnimation.HookDrop)
            _animator.SetBool("Hook", true);
        else
            _animator.SetTrigger(anim.ToString());
    }

    public void SetReload(bool isReloading) => _animator?.SetBool("Reload", isReloading);

    /// <summary>Forgets the last pose, so that the next one switches whatever it is.</summary>
    public void Reset() => (_last, _current, _lastUid) = (Empty, Empty, "");

    /// <summary>Called by the switching animation at the moment the new item should appear.</summary>
    public void Switch()
    {
        var show = _onSwitch;
        _onSwitch = null;
        show?.Invoke();
    }

    protected override void OnCreated() => _animator?.On("Switch", Switch);
}

/// <summary>Marks the object that the hands are put under.</summary>
public sealed class ArmsInitializer : Component;
