using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>A button that uses something, and knows whether it is being held.</summary>
public class UIActionButton : UIAnimatorButton
{
    private const float ReloadListenSeconds = 0.5f;

    private readonly UIRoundProgressBar _reload = new();

    public UIActionButton() => Add(_reload.Floating(Anchor.Fill));

    public bool IsDown { get; private set; }

    public void StartReload(float delay)
    {
        if (_reload.SceneObject.IsActive)
            _reload.StartProgress(delay);
    }

    public override void OnPointerDown(PointerEvent? pointer)
    {
        ArmsDrawer.Reload += StartReload;
        Delay.RealSeconds(ReloadListenSeconds, () => ArmsDrawer.Reload -= StartReload);
        base.OnPointerDown(pointer);
        IsDown = true;
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        IsDown = false;
    }
}

/// <summary>An action button of the HUD: what is in a hand, how worn it is and how much of it is left.</summary>
public class UIControlButton : UIActionButton
{
    private static readonly Color ActiveBorder = new(219 / 255f, 164 / 255f, 53 / 255f, 1);
    private static readonly Color InactiveBorder = new(180 / 255f, 180 / 255f, 180 / 255f, 1);
    private static readonly Color InUseIcon = new(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f);
    private static readonly Color StandardIcon = new(196 / 255f, 196 / 255f, 196 / 255f, 1);
    private static readonly ButtonLook MainLook = Bordered(ActiveBorder);
    private static readonly ButtonLook OtherLook = Bordered(InactiveBorder);

    private readonly ProgressBar _durability = new ProgressBar(height: 5).Wide(36).At(Anchor.Bottom, 0, 16).Hidden();
    private readonly Label _remain = Labels.Number().Shadowed().At(Anchor.TopRight, 4, 2);
    private readonly Throb _blink = new(0.18f, 0.7f) { Enabled = false };

    public UIControlButton(float side = 80)
    {
        this.Square(ButtonLook.Hud, "UIicon_clothes_01", side).With(_durability, _remain);
        Icon.Add(_blink);
    }

    public void SetSprite(Sprite? sprite, bool inUse) =>
        (Icon.Sprite, Icon.Color) = (sprite, inUse ? InUseIcon : StandardIcon);

    public void SetDurability(float value) =>
        (_durability.Visible, _durability.Value, _durability.Color) = (value > 0, value, Theme.Condition(value));

    public void SetRemainAmount(int count) => _remain.Text = count > 0 ? count.ToString() : "";

    // Our widgets have no animators: the icon's throb stands for its blinking condition.
    public void Blink(bool on)
    {
        if (Icon.SceneObject.IsActive)
            _blink.Enabled = on;
    }

    /// <summary>The border in the colour of the main button, or of the others.</summary>
    public void SetButtonMain(bool on) => Look = on ? MainLook : OtherLook;

    private static ButtonLook Bordered(Color border) =>
        ButtonLook.Hud with
        {
            Normal = (ButtonLook.Hud.Normal ?? Theme.HudPill) with { Border = border },
        };
}
