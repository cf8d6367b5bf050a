using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>A locked container, its rarest prizes and its prices.</summary>
public sealed class CloseDropPopup : FramedPopup
{
    private const int SlotCount = 3;

    private readonly Image _icon = new(Icons.Lock, Sizes.IconLarge);
    private readonly List<ItemCell> _slots = [];
    private readonly string _defaultIcon = Icons.Lock;
    private readonly UISimpleButton _lockpickButton = Buttons
        .Primary(icon: CloseDropPopupManager.ItemForOpen)
        .Named("Lockpick");
    private readonly UISimpleButton _videoButton = Buttons.Video().Named("Video");
    private readonly UISimpleButton _dublonButton = Buttons.Price().Named("Coins");
    private readonly UISimpleButton _freeButton = Buttons.Good("Buttons.Free").Hidden();
    private readonly Item?[] _shown = new Item?[SlotCount];

    public CloseDropPopup()
        : base(null, Sizes.PopupWide)
    {
        foreach (var i in Enumerable.Range(0, SlotCount))
            _slots.Add(new ItemCell().WithTooltip(() => _shown[i] is { } item ? $"{item.Uid}.Name" : ""));
        Frame.With(
            Parts.Showcase(_icon),
            Labels.Muted("Loot.MayHold").Centered(),
            new Row { _slots }.Justified(Align.Center),
            Buttons.Row(_lockpickButton, _videoButton, _dublonButton, _freeButton)
        );
    }

    public void SetItems(List<Item> items)
    {
        foreach (var (i, slot) in _slots.Index())
        {
            slot.Visible = i < items.Count;
            _shown[i] = slot.Visible ? items[i] : null;
            if (slot.Visible)
                slot.Set(items[i].Icon);
        }
    }

    public void SetIcon(string icon) => _icon.SpriteName = icon == "" ? _defaultIcon : icon;

    public void SetCosts(int dublonsCost, int keysCost, int videosCost)
    {
        (_dublonButton.Caption.Text, _dublonButton.Visible) = ($"{dublonsCost}", dublonsCost != 0);
        (_lockpickButton.Caption.Text, _lockpickButton.Visible) = ($"{keysCost}", keysCost != 0);
        SetVideoCost(0, videosCost);
        if ((dublonsCost, keysCost, videosCost) == (0, 0, 0))
            ShowFreeButton();
        else
            // The window is made once and shown for every locked container: the free button that one free container
            // showed would stay up for the next, priced one.
            _freeButton.Visible = false;
    }

    public void ShowFreeButton() =>
        (_freeButton.Visible, _videoButton.Visible, _lockpickButton.Visible, _dublonButton.Visible) = (
            true,
            false,
            false,
            false
        );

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
