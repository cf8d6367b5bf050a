using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A prize that was won, and how to close the box that it came from.</summary>
public sealed record PrizeForMainBox(int AgainCount, ItemForAdd Item, Action? OnClose);

/// <summary>Shows one won prize. "Again" returns to the box; closing leaves both.</summary>
public sealed class MainBoxPrizeOpenManager(UIMainBoxPrizeOpen view, LocalizationManager localization, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<PrizeForMainBox>
{
    private Action? _closeBox;

    public void Open(PrizeForMainBox prize)
    {
        _closeBox = prize.OnClose;
        view.SetItem(
            prize.Item,
            $"{localization.Get("MainBox.OpenYouTake")} <b>{localization.Get(prize.Item.Uid + ".Name")}</b>"
        );
    }

    public override void Listen() => view.Listen(back.Fire, OnClose);

    private void OnClose()
    {
        _closeBox?.Invoke();
        back.Fire();
    }
}

/// <summary>A prize on a glow, with its name.</summary>
public sealed class UIMainBoxPrizeOpen : FramedPopup
{
    private readonly UISimpleCell _cell = new(Sizes.Picture);
    private readonly Label _name = Labels.Body().Centered();
    private readonly UISimpleButton _again = Buttons.Primary("Lottery.Again");

    public UIMainBoxPrizeOpen()
        : base("Purchase.Header.Reward") => Frame.With(Parts.Showcase(_cell), _name, Buttons.Row(_again));

    public void SetItem(ItemForAdd item, string text)
    {
        _cell.Set(item);
        _name.Text = text;
    }

    public void Listen(Action onAgain, Action onClose)
    {
        _again.Listen(onAgain);
        CloseWith(onClose);
    }
}
