/*
 * Open turns a lootbox's catalogue row and its possible contents into a title, a picture and a
 * list of prize lines, and the view's one bound control leads back.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Shows what a lootbox may hold, with no way to buy or open it.</summary>
public sealed class InfoWindowManager(
    InfoWindowView view,
    LootBoxItems contents,
    AdvancedShopHelper helper,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<LootboxData>
{
    /// <summary>
    /// Entries not available now are left out, so the list can be shorter than the box's full
    /// contents, or empty. The window keeps no copy of the data: the view is filled here, before it
    /// is shown.
    /// </summary>
    public void Open(LootboxData data) =>
        view.SetBox(
            helper.GetHeader(data.IapUid),
            helper.GetIcon(data.IapUid),
            [
                .. contents
                    .GetLootBoxItems(data.IapUid)
                    .Where(entry => entry.IsAvailable)
                    .Select(entry => helper.Line(entry.Name, entry.Count)),
            ]
        );

    public override void Listen() => view.Listen(back.Fire);
}

/// <summary>A box above its possible prizes.</summary>
public sealed class InfoWindowView : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly ShopSlots _slots = new(9);

    public InfoWindowView()
        : base(null) => Frame.With(Parts.Showcase(_icon), Parts.Well(_slots));

    public void SetBox(string name, string icon, List<ItemForAdd> prizes)
    {
        (Frame.Title.Text, _icon.SpriteName) = (name, icon);
        // Set gets the whole list at once, prepared by the caller.
        _slots.Set(prizes);
    }

    public void Listen(Action onClose) => CloseWith(onClose);
}
