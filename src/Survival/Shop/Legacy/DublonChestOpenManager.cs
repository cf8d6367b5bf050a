using Survival.Core;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A chest of a few coins that opens for a video.</summary>
public sealed class DublonChestOpenManager(
    UIDublonChestOpenView view,
    AdvertiseShow advertise,
    DublonSignals dublons,
    ScreenMessage message,
    LocalizationManager localization,
    StatisticsAdd statistics,
    StatisticsInc count,
    ScreenStateChange screenState,
    RemoveDropContainer remove,
    DestroyDropContainer destroy,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IDublonChestWindow
{
    private const int Coins = 3;

    public override void Listen() => view.Listen(Coins, () => advertise.ShowVideo("box", OnComplete), back.Fire);

    private void OnComplete(Result result)
    {
        // A failed video has put its own notice on top, which is the player's to close.
        if (result != Result.Success)
            return;
        remove.Fire();
        dublons.DublonAdd.Fire(Coins, "DublonChest");
        message.Fire(new("ProductCoins1", $"+{Coins} {localization.Get("Dublon", "Name")}"));
        statistics.Fire("player.collected.dublon", Coins);
        count.Fire("player.loot.Dublons");
        screenState.Fire(ScreenState.None);
        destroy.Fire();
        back.Fire();
    }
}

/// <summary>The coins in a chest, and the video that opens it.</summary>
public sealed class UIDublonChestOpenView : FramedPopup
{
    private readonly Label _amount = Labels.Title().Centered();
    private readonly UISimpleButton _video = Buttons.Video();

    public UIDublonChestOpenView()
        : base("Loot.Crate") =>
        Frame.With(Parts.Showcase(new Image("ProductCoins5", Sizes.Picture)), _amount, Buttons.Row(_video));

    public void Listen(int amount, Action onVideo, Action onClose)
    {
        _amount.Text = $"{amount}";
        _video.Listen(onVideo);
        CloseWith(onClose);
    }
}
