using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>An item with a count, or with "held/needed". Resting the pointer on it names it; a long press describes it.</summary>
// Drawn as the kit's item cell, whose picture and count text are this slot's image and count, so that it looks like
// every other cell of the game.
public class UIUpgradableResultSlot : ItemCell, IItemSlot
{
    private const string UnknownIcon = "unknown_cell_02";

    private readonly ItemObjectDescription _descr = new();
    private HintStatusComponent? _hint;
    private Item? _item;

    public UIUpgradableResultSlot(float side = Sizes.Cell)
        : base(side) =>
        this.With(_descr, new DescriptionsClicker())
            .WithTooltip(() => _item is null ? "" : Resolve<LocalizationManager>().Get($"{_item.Uid}.Name"));

    public Item? Item => _item;

    public Item? GetItem() => _item;

    /// <summary>With <paramref name="current"/> given, shows it against the count, in red while it falls short.</summary>
    public void Set(Item? item, int count, bool withGrayBackground = false, int current = -1)
    {
        _item = item;
        Set(item?.Icon, count == 0 ? "" : $"{count}");
        if (current != -1 && count != 0)
        {
            SetPrice(
                item?.Icon,
                current < count
                    ? $"<color=#ff0000>{current}</color><color=#bdbdbd>/{count}</color>"
                    : $"{current}<color=#bdbdbd>/{count}</color>"
            );
            Icon.Color = current < count ? Color.White with { A = 0.4f } : Color.White;
        }
        _descr.SetItem(item);
        if ((_hint ??= SceneObject.Get<HintStatusComponent>()) is { } hint && item is not null)
        {
            hint.Uid = item.Uid.Uid;
            hint.SetCellAsItem();
        }
        Visible = true;
    }

    public new void Set(string? icon, int quantity) => Set(icon, quantity >= 1 ? $"{quantity}" : "");

    /// <summary>A picture that stands for no item; the unknown cell's picture is not described.</summary>
    public void IconsSet(string? icon, string? background = null)
    {
        Set(icon, "");
        _descr.Enabled = icon != UnknownIcon;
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

    public void SetAlpha(float duration, float alpha)
    {
        Icon.FadeTo(alpha, duration).Unscaled();
        Count.FadeTo(alpha, duration).Unscaled();
        _border.FadeTo(alpha, duration).Unscaled();
    }

    public void SetAplhaBorder(float duration, float alpha) => _border.FadeTo(alpha, duration).Unscaled();

    public void ScaleImage(float duration, float scale) => Icon.ScaleTo(scale, duration).Unscaled();

    public void SetBorder(string icon) => _border.SpriteName = icon;
}
