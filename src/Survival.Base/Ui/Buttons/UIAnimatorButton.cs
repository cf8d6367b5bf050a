namespace Survival.Ui;

/// <summary>A button with a frame that stays around it until it is clicked.</summary>
public class UISelectorButton : UISimpleButton
{
    private readonly Widget _select = new Widget().Floating(Anchor.Fill).Inset(-Gap.Tiny).ClickThrough().Hidden();

    public UISelectorButton() => Add(_select.With(new Throb()));

    public void ShowSelect(bool show) =>
        (_select.Visible, _select.Skin) = (show, Theme.Highlight with { Radius = (Skin?.Radius ?? 0) + Gap.Tiny });

    public override void Click()
    {
        base.Click();
        ShowSelect(false);
    }
}

/// <summary>A button that pops in and fades out.</summary>
public class UIAnimatorButton : UISelectorButton
{
    private Action? _onEndHide;
    private Action? _onChange;

    public void Show(bool state, Action? onEndHide = null)
    {
        _onEndHide = onEndHide;
        if (state)
            this.PopIn();
        else if (SceneObject.IsActive)
            this.FadeAway(EndHide);
        else
            EndHide();
    }

    /// <summary>Hides the button, applies a change to it and shows it again.</summary>
    public void ChangeView(Action onChange)
    {
        _onChange = onChange;
        Show(false);
    }

    public void EndHide()
    {
        Visible = false;
        var (onEndHide, onChange) = (_onEndHide, _onChange);
        (_onEndHide, _onChange) = (null, null);
        onEndHide?.Invoke();
        if (onChange is null)
            return;
        onChange();
        Show(true);
    }
}
