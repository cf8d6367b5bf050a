namespace Survival.Ui;

/// <summary>A button that shows one of two looks.</summary>
public class UISwitchButton2 : UISimpleButton
{
    private readonly Widget _enabledLook;
    private readonly Widget _disabledLook;

    public UISwitchButton2(Widget enabledLook, Widget disabledLook)
    {
        (_enabledLook, _disabledLook) = (enabledLook, disabledLook);
        this.With(enabledLook, disabledLook.Hidden());
    }

    public virtual void Set(bool enable) => (_enabledLook.Visible, _disabledLook.Visible) = (enable, !enable);
}

/// <summary>A two-look button that does not click while it is switched off.</summary>
public class UISwitchButton(Widget enabledLook, Widget disabledLook) : UISwitchButton2(enabledLook, disabledLook)
{
    public override void Set(bool enable)
    {
        SetBlocked(!enable);
        base.Set(enable);
    }
}

/// <summary>A two-look button that also fades some of its parts while it is switched off.</summary>
public class UISwitchButton3(Widget enabledLook, Widget disabledLook, params Widget[] faded)
    : UISwitchButton2(enabledLook, disabledLook)
{
    public override void Set(bool enable)
    {
        base.Set(enable);
        foreach (var part in faded)
            part.Alpha = enable ? 1 : 0.5f;
    }
}
