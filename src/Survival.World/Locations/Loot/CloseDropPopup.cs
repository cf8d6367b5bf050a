using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>A locked container, its rarest prizes and its prices.</summary>
public sealed class CloseDropPopup : FramedPopup
{
    private readonly Image _icon = new(Icons.Lock, Sizes.IconLarge);
    private readonly Row _slots = new Row().Justified(Align.Center);
    private readonly UISimpleButton _lockpickButton = Buttons
        .Primary(icon: CloseDropPopupManager.ItemForOpen)
        .Named("Lockpick");
    private readonly UISimpleButton _videoButton = Buttons.Video().Named("Video");
    private readonly UISimpleButton _dublonButton = Buttons.Price().Named("Coins");
    private readonly UISimpleButton _freeButton = Buttons.Good("Buttons.Free");

    public CloseDropPopup()
        : base(null, Sizes.PopupWide) =>
        Frame.With(
            Parts.Showcase(_icon),
            Labels.Muted("Loot.MayHold").Centered(),
            _slots,
            Buttons.Row(_lockpickButton, _videoButton, _dublonButton, _freeButton)
        );

    public void Set(string nameKey, string icon, IEnumerable<Item> prizes)
    {
        Frame.Title.Localize(nameKey);
        _icon.SpriteName = icon == "" ? Icons.Lock : icon;
        _slots.ClearChildren();
        _slots.Add(
            prizes.Select(prize => new ItemCell().Do(cell => cell.Set(prize.Icon)).WithTooltip($"{prize.Uid}.Name"))
        );
    }

    public void SetCosts(int dublonsCost, int keysCost, int videosCost)
    {
        (_dublonButton.Caption.Text, _dublonButton.Visible) = ($"{dublonsCost}", dublonsCost != 0);
        (_lockpickButton.Caption.Text, _lockpickButton.Visible) = ($"{keysCost}", keysCost != 0);
        SetVideoCost(0, videosCost);
        _freeButton.Visible = (dublonsCost, keysCost, videosCost) == (0, 0, 0);
    }

    /// <summary>The key button counts the keys the player has against those asked, as a recipe counts its parts.</summary>
    public void SetKeysOwned(int owned, int needed) => _lockpickButton.Caption.Text = $"{owned}/{needed}";

    public void SetVideoCost(int current, int max)
    {
        _videoButton.Caption.Localize("WatchVideo.Count", current, max);
        _videoButton.Visible = current < max;
    }

    public void Listen(Action onLockpick, Action onVideo, Action onFree, Action onDublon, Action onClose)
    {
        _lockpickButton.Listen(onLockpick);
        _videoButton.Listen(onVideo);
        _freeButton.Listen(onFree);
        _dublonButton.Listen(onDublon);
        CloseWith(onClose);
    }
}
