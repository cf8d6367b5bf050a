using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The optional foot of an inventory grid, which sells its next size for dublons or for a video.</summary>
public sealed class InventoryBuyButtons : Column
{
    private readonly Widget _line = new Widget().Tall(2).Skinned(new Skin(Theme.Gold, 0));
    private readonly UISimpleButton _buyCells = Buttons.Price().Named("BuyCells");
    private readonly UISimpleButton _buyVideo = Buttons.Video().Named("BuyVideo");

    public InventoryBuyButtons() => this.With(_line, Buttons.Row(_buyCells, _buyVideo));

    public NewInventorySizeFitter? Fitter { get; init; }

    public void Listen(Action onBuy, Action onBuyVideo)
    {
        _buyCells.Listen(onBuy);
        _buyVideo.Listen(onBuyVideo);
    }

    public void SetCost(int cost) => _buyCells.Caption.Text = $"{cost}";

    public void SetButtonVisible(bool buy, bool videoBuy, float extendSize)
    {
        (_buyCells.Visible, _buyVideo.Visible, _line.Visible) = (buy, videoBuy, buy || videoBuy);
        Fitter?.Refresh(buy || videoBuy ? extendSize : 0);
    }
}

/// <summary>Makes a widget as tall as a grid plus the room for what stands under it.</summary>
public sealed class NewInventorySizeFitter(Widget grid, Widget fitted) : Component
{
    public void Refresh(float delta)
    {
        StartRoutine(Fit());

        IEnumerator Fit()
        {
            // The grid may still gain cells in this frame.
            yield return Wait.EndOfFrame;
            (fitted.Width, fitted.Height) = (fitted.Size.X, grid.Size.Y + delta);
        }
    }
}
