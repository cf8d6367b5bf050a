using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>A storage of prizes, with an offer to double them for a video. No window uses it.</summary>
public sealed class UIDoubleRewardView : FramedPopup
{
    private readonly UIDragContainerDisplay _container = new();
    private readonly UISimpleButton _take = Buttons.Primary("Buttons.Take");
    private readonly UISimpleButton _videoButton = Buttons.Video("Popups.Reward.Double");

    public UIDoubleRewardView()
        : base("Popups.Reward.Header") => Frame.With(_container, Buttons.Row(_videoButton, _take));

    public void Listen(Action onVideo, Action onClose)
    {
        _videoButton.Listen(onVideo);
        _take.Listen(onClose);
        Frame.Close.Listen(onClose);
    }

    public void ShowVideoButton(bool show) => _videoButton.Visible = show;

    /// <summary>Shows every cell of the storage; a click on one says where its item is found.</summary>
    public void SetInventory(IStorage storage)
    {
        _container.Initialize(storage, withEmptyCells: true);
        foreach (var (view, cell) in _container.Cells.Zip(storage.Cells))
        {
            view.SceneObject.Get<ItemObjectDescription>()?.Enabled = false;
            if (view.SceneObject.Get<ItemObjectFindDescription>() is not { } description)
                view.Add(description = new ItemObjectFindDescription());
            description.SetItem(cell.Thing);
        }
    }

    public void FillContainers(IStorage storage)
    {
        foreach (var (view, cell) in _container.Cells.Zip(storage.Cells))
            view.Set(cell);
    }

    public void ClearContainers() => _container.Cells.ForEach(view => view.Clear());

    public void Refresh() => _container.Refresh();
}

/// <summary>Asks before the player leaves for the raft, and says how much of the place has been searched. No window uses it.</summary>
public sealed class UIBackToRaftPopup : FramedPopup
{
    private readonly Label _countObjects = Labels.Number();
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");
    private readonly Row _labels;

    public UIBackToRaftPopup()
        : base("Popups.LeaveForRaft.Header")
    {
        _labels = new Row { Labels.Muted("Popups.LeaveForRaft.Found"), _countObjects }.Centered();
        Frame.With(_labels, Buttons.Row(_cancel, _ok));
    }

    public void Listen(Action onClose, Action onCancel, Action onOk)
    {
        CloseWith(onClose);
        _cancel.Listen(onCancel);
        _ok.Listen(onOk);
    }

    public void SetCount(int count, int max) =>
        (_labels.Visible, _countObjects.Text) = (max > 0, $"{Math.Max(0, count)}/{max}");
}
