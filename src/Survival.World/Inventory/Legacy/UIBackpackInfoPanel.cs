using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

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
