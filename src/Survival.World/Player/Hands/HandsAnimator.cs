using Survival.Core;

namespace Survival.Player;

/// <summary>Drives the animator of the first-person hands.</summary>
public sealed class HandsAnimator(Animator animator) : Component
{
    private const int Empty = (int)TypeTools.Idle;

    private (int Tool, string Uid) _last = (Empty, "");
    private Action? _onSwitch;

    public float Speed
    {
        set => animator.Speed = value;
    }

    /// <summary>Takes the pose of an item; <paramref name="onSwitch"/> runs at the moment it should appear.</summary>
    public void PlayIdle(TypeTools tool, Action onSwitch, string uid)
    {
        var isSwitching = _onSwitch is not null;
        _onSwitch = onSwitch;
        if (_last == ((int)tool, uid))
        {
            if (!isSwitching)
                Switch();
            return;
        }
        _last = ((int)tool, uid);
        animator.Speed = 1;
        animator.SetBool("Hook", false);
        animator.SetInteger("Tool", (int)tool);
        animator.SetTrigger("Swithing");
    }

    public void PlayUse(TypeArmsAnimation use, float speed)
    {
        // A use never waits for the item to be brought up.
        Switch();
        animator.ResetTrigger("Swithing");
        animator.Speed = speed;
        if (use == TypeArmsAnimation.HookDrop)
            animator.SetBool("Hook", true);
        else
            animator.SetTrigger(use.ToString());
    }

    public void SetReload(bool isReloading) => animator.SetBool("Reload", isReloading);

    public void SetMove(float pace) => animator.SetFloat("Move", pace);

    public void Forget() => _last = (Empty, "");

    public void Switch()
    {
        var show = _onSwitch;
        _onSwitch = null;
        show?.Invoke();
    }

    protected override void OnCreated() => animator.On("Switch", Switch);
}

/// <summary>Marks the object that the hands are put under.</summary>
public sealed class ArmsInitializer : Component;
