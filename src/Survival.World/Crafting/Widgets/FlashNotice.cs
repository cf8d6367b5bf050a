using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A line that shows over its parent for a moment.</summary>
public class FlashNotice : Row
{
    private readonly float _seconds;
    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _text = Labels.Strong().OneLine();
    private float? _hideAt;

    /// <summary>Shown for the seconds given, of real time.</summary>
    public FlashNotice(float seconds = 1.6f)
    {
        _seconds = seconds;
        this.With(_icon, _text)
            .Skinned(Theme.Bubble)
            .Padded(Ui.Gap.Medium, Ui.Gap.Small)
            .Floating(Anchor.Center)
            .ClickThrough()
            .Hidden();
    }

    public void Show(string icon, string key, params object[] arguments)
    {
        _text.Localize(key, arguments);
        Pop(icon);
    }

    /// <summary>Shows a text that is already in the player's language, or needs none.</summary>
    public void ShowText(string icon, string text)
    {
        _text.Text = text;
        Pop(icon);
    }

    private void Pop(string icon)
    {
        (_icon.SpriteName, _hideAt) = (icon, Time.RealTime + _seconds);
        BringToFront();
        this.PopIn();
    }

    protected override void OnUpdate()
    {
        if (!(Time.RealTime >= _hideAt))
            return;
        _hideAt = null;
        this.FadeAway();
    }
}

/// <summary>Says that something did not fit into the inventory.</summary>
public sealed class InventoryFullHint() : FlashNotice(1.2f)
{
    public void Show() => Show(Icons.Warning, "Inventory.Full");
}
