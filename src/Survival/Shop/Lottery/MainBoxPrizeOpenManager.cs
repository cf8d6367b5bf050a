/*
 * Shows a won prize in a popup that can be left in two ways. Open stores the prize and fills the
 * view, and Listen wires the two buttons. The Again button only fires back, while the frame's
 * close button first runs the callback that came with the prize and then fires back.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A prize that was won, and how to close the box that it came from.</summary>
public sealed class PrizeForMainBox(int againCount, Item item, int count, Action? onClose)
{
    public int AgainCount = againCount;
    public Item Item = item;
    public int Count = count;
    public Action? OnClose = onClose;
    /// <summary>
    /// Built once from the constructor's arguments, so a later change to Item or Count does not
    /// reach it. The view is filled from this field.
    /// </summary>
    public ItemForAdd ItemForAdd = new(item.Uid.Uid, count, item.Icon);
}

/// <summary>Shows one won prize. "Again" returns to the box; closing leaves both.</summary>
public sealed class MainBoxPrizeOpenManager(UIMainBoxPrizeOpen view, LocalizationManager localization, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<PrizeForMainBox>
{
    private PrizeForMainBox? _prize;

    public void Open(PrizeForMainBox prize)
    {
        _prize = prize;
        view.HideAgainText();
        view.SetItem(prize.ItemForAdd, localization);
    }

    public override void Listen() => view.Listen(OnAgain, OnClose);

    /// <summary>Only the popup closes.</summary>
    private void OnAgain() => back.Fire();

    private void OnClose()
    {
        // Runs before back fires. With no prize or no callback it is skipped, and just the popup
        // closes.
        _prize?.OnClose?.Invoke();
        back.Fire();
    }
}

/// <summary>A prize on a glow, with its name.</summary>
public sealed class UIMainBoxPrizeOpen : FramedPopup
{
    private readonly UISimpleCell _cell = new(Sizes.Picture);
    private readonly Label _name = Labels.Body().Centered();
    private readonly Label _againText = Labels.Muted().Centered().Hidden();
    private readonly UISimpleButton _again = Buttons.Primary("Lottery.Again");

    public UIMainBoxPrizeOpen()
        : base("Purchase.Header.Reward") => Frame.With(Parts.Showcase(_cell), _name, _againText, Buttons.Row(_again));

    public void HideAgainText() => _againText.Visible = false;

    public void SetItem(ItemForAdd item, LocalizationManager localization)
    {
        _cell.Set(item);
        // The item's name is looked up by its uid: "Axe" reads the text "Axe.Name".
        _name.Text = $"{localization.Get("MainBox.OpenYouTake")} <b>{localization.Get(item.Uid + ".Name")}</b>";
    }

    public void Listen(Action onAgain, Action onClose)
    {
        _again.Listen(onAgain);
        Frame.Close.Listen(onClose);
    }
}
