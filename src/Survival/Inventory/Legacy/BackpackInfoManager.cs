using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Shows the level and size of the base storage and sells the next size.</summary>
public sealed class BackpackInfoManager(
    UIBackpackInfoPanel view,
    OnBack back,
    ExtendableBackpackSettings settings,
    ContainersFactory containers,
    InventoryNext next,
    DublonSignals dublons,
    DragInventoryManagerExtendable inventory
) : AbstractWindowManager(view), IPopUp
{
    private const string Model = PlayerStorages.BackpackUid;

    public override void Listen()
    {
        var (size, maxSize, maxLevel) = (
            containers.Container(PlayerStorages.Backpack).Length,
            settings.GetMaxSize(Model),
            settings.Maxlevel(Model)
        );
        int? cost = null;
        if (size < maxSize)
        {
            settings.Next(Model, size, out _, out var next);
            cost = next;
        }
        view.Set(
            $"{(cost is null ? maxLevel : settings.CurrentLevel(Model, size))}/{maxLevel}",
            $"{Math.Min(size, maxSize)}/{maxSize}",
            cost
        );
        view.Listen(
            back.Fire,
            () => dublons.DublonSubtract.Fire(cost ?? 0, OnEnoughDublons, null, "backpack_extension"),
            OnVideo
        );
    }

    private void OnEnoughDublons()
    {
        next.Fire();
        back.Fire();
    }

    private void OnVideo()
    {
        back.Fire();
        inventory.OnBuyVideoImmediately();
    }
}

/// <summary>The base storage's level and cells, and the two ways to grow it.</summary>
public sealed class UIBackpackInfoPanel : FramedPopup
{
    private readonly Label _text = Labels.Body().Centered();
    private readonly UISimpleButton _dublons = Buttons.Price();
    private readonly UISimpleButton _video = Buttons.Video();

    public UIBackpackInfoPanel()
        : base("Inventory.Pockets") => Frame.With(_text, Buttons.Row(_video, _dublons));

    /// <summary>No cost means that the storage is as large as it gets.</summary>
    public void Set(string levels, string slots, int? cost)
    {
        _text.Localize("Inventory.LevelAndCells", levels, slots);
        (_dublons.Visible, _video.Visible, _dublons.Caption.Text) = (cost is not null, cost is not null, $"{cost}");
    }

    public void Listen(Action onClose, Action onDublons, Action onVideo)
    {
        _dublons.Listen(onDublons);
        _video.Listen(onVideo);
        CloseWith(onClose);
    }
}
