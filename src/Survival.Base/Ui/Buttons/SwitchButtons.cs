/*
 * Buttons that swap between an enabled and a disabled look, both held as children with one visible
 * at a time. UISwitchButton also blocks clicks while off, whereas UISwitchButton2 changes only its
 * looks, and UISwitchButton3 extends that with fading.
 */
namespace Survival.Ui;

/// <summary>A two-look button that does not click while it is switched off.</summary>
public class UISwitchButton : UISimpleButton
{
    private readonly Widget? _enabledLook;
    private readonly Widget? _disabledLook;

    public UISwitchButton(Widget? enabledLook, Widget? disabledLook)
    {
        (_enabledLook, _disabledLook) = (enabledLook, disabledLook);
        // A missing look is dropped from the children, and the disabled one starts hidden, so the
        // button begins in its enabled look.
        this.With([.. new[] { enabledLook, disabledLook?.Hidden() }.OfType<Widget>()]);
    }

    public void Set(bool enable)
    {
        // With either look missing nothing changes, not even the blocking.
        if (_enabledLook is null || _disabledLook is null)
            return;
        SetBlocked(!enable);
        if (_enabledLook.Visible != enable)
            _enabledLook.Visible = enable;
        // Equal values mean the look is wrong: on Set(false) a hidden disabled look has Visible
        // false, which matches, so it is shown.
        if (_disabledLook.Visible == enable)
            _disabledLook.Visible = !enable;
    }
}

/// <summary>A button that shows one of two looks.</summary>
public class UISwitchButton2 : UISimpleButton
{
    private readonly Widget? _enabledLook;
    private readonly Widget? _disabledLook;

    public UISwitchButton2(Widget? enabledLook, Widget? disabledLook)
    {
        (_enabledLook, _disabledLook) = (enabledLook, disabledLook);
        this.With([.. new[] { enabledLook, disabledLook?.Hidden() }.OfType<Widget>()]);
    }

    public virtual void Set(bool enable)
    {
        if (_enabledLook is null || _disabledLook is null)
            return;
        if (_enabledLook.Visible != enable)
            _enabledLook.Visible = enable;
        if (_disabledLook.Visible == enable)
            _disabledLook.Visible = !enable;
    }
}

/// <summary>A two-look button that also fades some of its parts while it is switched off.</summary>
public class UISwitchButton3(Widget? enabledLook, Widget? disabledLook, params Widget[] faded)
    : UISwitchButton2(enabledLook, disabledLook)
{
    private readonly Widget[] _graphics = faded;

    public override void Set(bool enable)
    {
        // The base returns early when a look is missing, but the fading below still happens.
        base.Set(enable);
        foreach (var graphic in _graphics)
            graphic.Alpha = enable ? 1 : 0.5f;
    }
}
