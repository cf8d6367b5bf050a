using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>An item with a count, or with "held/needed". Resting the pointer on it names it; a long press describes it.</summary>
public class UIUpgradableResultSlot : ItemCell, IItemSlot
{
    private readonly ItemObjectDescription _description = new();

    public UIUpgradableResultSlot(float side = Sizes.Cell)
        : base(side) =>
        this.With(_description, new DescriptionsClicker())
            .WithTooltip(() => Item is null ? "" : Resolve<LocalizationManager>().Get($"{Item.Uid}.Name"));

    public Item? Item { get; private set; }

    /// <summary>With <paramref name="current"/> given, shows it against the count.</summary>
    public void Set(Item? item, int count, bool withGrayBackground = false, int current = -1)
    {
        (Item, Visible) = (item, true);
        if (current != -1 && count != 0)
            SetNeed(item?.Icon, current, count);
        else
            Set(item?.Icon, count == 0 ? "" : $"{count}");
        if (item is not null)
            _description.SetItem(item);
    }

    /// <summary>A picture that stands for no item.</summary>
    public void IconsSet(string? icon, string? background = null)
    {
        Item = null;
        Set(icon, "");
    }
}

/// <summary>An item slot that can fade, for the lootbox windows.</summary>
public sealed class UIHideSlot : UIUpgradableResultSlot
{
    private readonly Image _border = new Image().Floating(Anchor.Fill);

    public UIHideSlot(float side = Sizes.CellLarge)
        : base(side)
    {
        Add(_border);
        _border.SendToBack();
    }

    public void SetAlpha(float duration, float alpha) => this.FadeTo(alpha, duration).Unscaled();

    public void SetAplhaBorder(float duration, float alpha) => _border.FadeTo(alpha, duration).Unscaled();

    public void ScaleImage(float duration, float scale) => Icon.ScaleTo(scale, duration).Unscaled();

    public void SetBorder(string icon) => _border.SpriteName = icon;
}
