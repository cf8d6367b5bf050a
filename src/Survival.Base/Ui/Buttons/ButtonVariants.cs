using Survival.Core;

namespace Survival.Ui;

/// <summary>A button that clicks on any release, however far the pointer has moved.</summary>
public class UIButton : UISimpleButton
{
    // The release ends the press as every button's does: left set, it would keep the map's buttons from taking a click.
    public override void OnPointerUp(PointerEvent? pointer)
    {
        if (Release())
            Click();
    }
}

/// <summary>A wide button that shrinks less under a press.</summary>
public class UIButtonForMainScreenPanel : UISimpleButton
{
    public UIButtonForMainScreenPanel(float scale = 0.97f, float time = 0.08f) =>
        (_pressScale, _pressTime) = (scale, time);
}

/// <summary>A button that counts its clicks in the statistics.</summary>
public class StatisticsButton : UISimpleButton
{
    private readonly string _sendKey;

    public StatisticsButton(string sendKey) => (_sendKey, _pressScale, _pressTime) = (sendKey, 0.95f, 0.05f);

    public override void Click()
    {
        base.Click();
        if (TryResolve<StatisticsAdd>() is { } statistics)
            statistics.Fire(_sendKey, 1);
        else
            Log.Error($"Statistics Add in {SceneObject.Name} is null");
    }
}

/// <summary>A box with a check mark.</summary>
public class UICheckButton : UISimpleButton
{
    public UICheckButton()
    {
        _pressScale = 1;
        this.Square(ButtonLook.Cell, Icons.Check, 36).Icon.Visible = false;
    }

    public void SetCheckImage(bool show) => Icon.Visible = show;
}

/// <summary>A button with a caption, an icon and a count.</summary>
public class UIButtonTextIconCount : UISimpleButton
{
    private readonly Label _count = Labels.Number();

    public UIButtonTextIconCount() => this.Dressed(ButtonLook.Plain).Face.Add(_count);

    public void SetData(string text, Sprite? icon, int count)
    {
        Caption.Text = text;
        SetData(icon, count);
    }

    public void SetData(Sprite? icon, int count) => (Icon.Sprite, _count.Text) = (icon, count.ToString());
}

/// <summary>A button on a canvas in the world that can be moved over the ground.</summary>
public class UICanvasButton : UISimpleButton
{
    public void Move(Vector3 point) => Canvas?.Transform.Position = point with { Y = Canvas.Transform.Position.Y };

    public void Show(bool on) => Visible = on;
}

/// <summary>A button that can throb for attention.</summary>
/// <remarks>Our widgets have no animators: a throb stands for the blinking one, and switching it off for its off state.</remarks>
public class UIBlinkButton : UISimpleButton
{
    private readonly Throb _throb = new() { Enabled = false };

    public UIBlinkButton() => Add(_throb);

    public void Blink() => _throb.Enabled = true;

    public void Off() => _throb.Enabled = false;
}

/// <summary>A button whose icon has an active and an inactive picture.</summary>
public class UISimpleInteractableButton(string activeSprite, string deactiveSprite) : UISimpleButton
{
    public void SetSpriteActive() => Icon.SpriteName = activeSprite;

    public void SetSpriteDeactive() => Icon.SpriteName = deactiveSprite;
}
