/*
 * Listen gives the view the amount and both handlers, and the video's result comes back to
 * OnComplete. A success removes the chest's container, credits the coins, announces and counts
 * them, and destroys the container; a failed or broken-off video skips all of that. Both paths end
 * in OnClose, the same exit that the close button takes.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A chest of a few coins that opens for a video.</summary>
public sealed class DublonChestOpenManager(
    UIDublonChestOpenView view,
    DublonChestOpenManager.Transitions transitions,
    ScreenMessage message,
    AdvertiseShow advertise,
    StatisticsInc count,
    ScreenStateChange screenState,
    StatisticsAdd statistics,
    SaveGameManager saveGame,
    LocalizationManager localization,
    DropContainerManager containers,
    RemoveDropContainer remove
) : AbstractWindowManager(view), IPopUp, IDublonChestWindow
{
    /// <summary>
    /// One number feeds the label, the balance, the message and the statistics, so the player sees
    /// what is credited: "3" on the window and "+3" with the coin's name in the message.
    /// </summary>
    private readonly int _value = 3;

    public override void Listen() => view.Listen(_value, OnVideo, OnClose);

    public void OnVideo() => advertise.ShowVideo("box", OnComplete);

    public void OnClose() => transitions.Back.Fire();

    /// <summary>The coins go straight onto the balance of the saved record; the window closes either way.</summary>
    private void OnComplete(Result result)
    {
        if (result == Result.Success)
        {
            remove.Fire();
            saveGame.GetPlayer().Dublon += _value;
            message.Fire(new("coins_chest_01", $"+{_value} {localization.Get("Dublon", "Name")}"));
            statistics.Fire("player.collected.dublon", _value);
            count.Fire("player.loot.Dublons");
            screenState.Fire(ScreenState.None);
            containers.DestroyCurrent();
        }
        OnClose();
    }

    public sealed class Transitions(OnBack back)
    {
        public OnBack Back { get; } = back;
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
        // The label is filled while binding, so the window has no amount until Listen has run.
        _amount.Text = $"{amount}";
        _video.Listen(onVideo);
        CloseWith(onClose);
    }
}
