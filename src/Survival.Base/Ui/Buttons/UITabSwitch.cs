/*
 * A click on a tab only reports its uid to the listener; the highlight moves when SetSwitch hands
 * the chosen uid to each tab in the row, which compares it with its own.
 */
namespace Survival.Ui;

/// <summary>One tab, named after its uid.</summary>
public class UITabSwitch : UISimpleButton
{
    public UITabSwitch(string uid, string? key, string? icon = null)
    {
        Uid = uid;
        this.Dressed(ButtonLook.Tab, key, icon).Compact().Named(uid).DisableTransform(true);
        if (key is null)
            MinWidth = 0;
    }

    public string Uid { get; }

    /// <summary>
    /// Wrapped as the plain click callback, which Unlisten clears; the base's uid callback would
    /// outlive it.
    /// </summary>
    public void Listen(Action<string> onClick) => Listen(() => onClick(Uid));

    public void CheckSwitch(string uid)
    {
        IsSelected = uid == Uid;
        // Selecting changes only the skin, so the label is recoloured here.
        Face.Children.OfType<Label>().FirstOrDefault()?.Color = IsSelected ? Theme.Gold : Theme.Muted;
    }
}

/// <summary>A row of tabs, of which one is chosen.</summary>
public class UITabSwitchGroup() : Row(Gap.Small)
{
    private IEnumerable<UITabSwitch> Switches => Children.OfType<UITabSwitch>();

    public void Listen(Action<string> onClick) => Each(tab => tab.Listen(onClick));

    public void Unlisten() => Each(tab => tab.Unlisten());

    public void SetSwitch(string uid) => Each(tab => tab.CheckSwitch(uid));

    public void SetSwitchVisible(string uid, bool active) =>
        Each(tab => tab.Visible = tab.Uid == uid ? active : tab.Visible);

    public void HideSwitches() => Each(tab => tab.Visible = false);

    /// <summary>
    /// Walks a copy, so an action may change the row's children.
    /// </summary>
    private void Each(Action<UITabSwitch> action) => Switches.ToList().ForEach(action);
}
