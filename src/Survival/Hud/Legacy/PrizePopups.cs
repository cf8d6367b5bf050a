using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>A storage of prizes, with an offer to double them for a video. No window uses it.</summary>
/// <remarks>A cell's find-description is resolved as it enters the scene, so the view keeps no container of its own.</remarks>
public sealed class UIDoubleRewardView : AbstractWindowPrefab
{
    private readonly List<UIDragContainerDisplay> _containers = [new()];
    private readonly List<UISimpleButton> _closeButtons;
    private readonly UISimpleButton _videoButton = Buttons.Video("Popups.Reward.Double");

    public UIDoubleRewardView()
    {
        var frame = new PopupFrame("Popups.Reward.Header");
        var take = Buttons.Primary("Buttons.Take");
        _closeButtons = [take, frame.Close];
        Add(frame.With([.. _containers, Buttons.Row(_videoButton, take)]));
    }

    public void Listen(Action onVideo, Action onClose)
    {
        _videoButton.Listen(onVideo);
        foreach (var button in _closeButtons)
            button.Listen(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void ShowVideoButton(bool show) => _videoButton.Visible = show;

    /// <summary>Shows every cell of the storage; a click on one says where its item is found.</summary>
    public void SetInventory(IStorage storage)
    {
        foreach (var container in _containers)
        {
            container.Initialize(storage, withEmptyCells: true);
            foreach (var (view, cell) in container.Cells.Zip(storage.Cells))
            {
                view.SceneObject.Get<ItemObjectDescription>()?.Enabled = false;
                if (view.SceneObject.Get<ItemObjectFindDescription>() is not { } description)
                    view.Add(description = new ItemObjectFindDescription());
                description.SetItem(cell.Thing);
            }
        }
    }

    public void FillContainers(IStorage storage)
    {
        foreach (var container in _containers)
        foreach (var (view, cell) in container.Cells.Zip(storage.Cells))
            view.Set(cell);
    }

    public void ClearContainers()
    {
        foreach (var container in _containers)
            container.Cells.ForEach(view => view.Clear());
    }

    public void Refresh() => _containers.ForEach(container => container.Refresh());
}

/// <summary>Asks before the player leaves for the raft, and says how much of the place has been searched. No window uses it.</summary>
public sealed class UIBackToRaftPopup : AbstractWindowPrefab
{
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");
    private readonly Row _labels;
    private readonly Label _countObjects = Labels.Number();

    public UIBackToRaftPopup()
    {
        var frame = new PopupFrame("Popups.LeaveForRaft.Header");
        _close = frame.Close;
        _labels = new Row { Labels.Muted("Popups.LeaveForRaft.Found"), _countObjects }.Centered();
        Add(frame.With(_labels, Buttons.Row(_cancel, _ok)));
    }

    public void Listen(Action onClose, Action onCancel, Action onOk)
    {
        _close.Listen(onClose);
        ListenClose(onClose);
        _cancel.Listen(onCancel);
        _ok.Listen(onOk);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void SetCount(int count, int max)
    {
        _labels.Visible = max > 0;
        _countObjects.Text = count < 0 ? $"0/{max}" : $"{count}/{max}";
    }

    protected override void OnStart()
    {
        if (SceneObject.FindAny<UIHudController>() is { } hud)
            Transform.SetParent(hud.Transform, false);
    }
}
