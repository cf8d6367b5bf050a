/*
 * Shows one of several prepared blocks, each with a picture, a description, a price button and a
 * video button, inside a shared frame. SetBlock picks the block by its type and must come first,
 * since Set, EnableVideoButton and Listen pass their work to the current block and skip it while
 * there is none. The frame's title and close button serve all the blocks.
 */
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The two ways to pay for more cells, in a block for each kind of step.</summary>
/// <remarks>The shown block's heading stands in the frame's title: it is part of that block's look.</remarks>
public sealed class VideoOrDublonsBaseWindowView : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new();
    private readonly UISimpleButton _closeButton;
    /// <summary>
    /// A new kind of step needs an entry here, or SetBlock finds nothing for it. The block's
    /// picture and texts also need a case, as anything but OpenStationCell gets the backpack and
    /// the inventory keys.
    /// </summary>
    private readonly List<VideoOrDublonsExtendedBlockView> _blocks =
    [
        new(VideoOrDublonsTypeWindow.OpenInventoryCell),
        new(VideoOrDublonsTypeWindow.OpenStationCell),
    ];
    private VideoOrDublonsExtendedBlockView? _currentBlock;
    private LocalizationManager? _localization;

    public VideoOrDublonsBaseWindowView()
    {
        _closeButton = _frame.Close;
        foreach (var block in _blocks)
            _frame.Add(block.Hidden());
        Add(_frame);
    }

    public void SetBlock(VideoOrDublonsTypeWindow type)
    {
        // Without a match the result is null: the loop below hides all the blocks, the error is
        // logged and the frame keeps its former title.
        _currentBlock = _blocks.Find(block => block.TypeWindow == type);
        foreach (var block in _blocks)
            block.Visible = block.TypeWindow == type;
        if (_currentBlock is null)
        {
            Log.Error($"[{nameof(VideoOrDublonsBaseWindowView)}] no block for {type}");
            return;
        }
        // For OpenStationCell the key is "Popups.StationCell.Header".
        _frame.Title.Localize(VideoOrDublonsExtendedBlockView.TextsOf(type) + ".Header");
    }

    public void Set(int cost, int countVideo, int maxVideo)
    {
        _localization ??= Resolve<LocalizationManager>();
        _currentBlock?.SetCost(cost);
        _currentBlock?.SetVideoWatch(_localization.GetText("WatchVideo.Count", countVideo, maxVideo));
    }

    public void EnableVideoButton(bool isEnable) => _currentBlock?.DisableVideoButton(isEnable);

    public void Listen(Action buy, Action video, Action close)
    {
        _currentBlock?.Listen(buy, video);
        _closeButton.Listen(close);
    }

    /// <summary>
    /// Only the block current at this moment is released, so the block must not change between
    /// Listen and Unlisten.
    /// </summary>
    public override void Unlisten()
    {
        _closeButton.Unlisten();
        _currentBlock?.Unlisten();
    }
}

/// <summary>The picture, the text and the two buttons of one kind of step.</summary>
public sealed class VideoOrDublonsExtendedBlockView : Column
{
    private readonly UISimpleButton _buyButton = Buttons.Price();
    private readonly UISimpleButton _videoButton = Buttons.Video(null);
    /// <summary>
    /// This is the buy button's own caption, not a separate label, so SetCost writes on the button;
    /// the video count works the same way.
    /// </summary>
    private readonly Label _costText;
    private readonly Label _videoWatchText;

    public readonly VideoOrDublonsTypeWindow TypeWindow;

    public VideoOrDublonsExtendedBlockView(VideoOrDublonsTypeWindow type)
        : base(Gap.Medium)
    {
        TypeWindow = type;
        (_costText, _videoWatchText) = (_buyButton.Caption, _videoButton.Caption);
        this.With(
            Parts.Showcase(
                new Image(
                    type == VideoOrDublonsTypeWindow.OpenStationCell ? Icons.Craft : Icons.Backpack,
                    Sizes.CellLarge
                )
            ),
            Labels.Body(TextsOf(type) + ".Description").Centered(),
            Buttons.Row(_videoButton, _buyButton)
        );
    }

    /// <summary>The start of the keys of the texts that go with a kind of step.</summary>
    internal static string TextsOf(VideoOrDublonsTypeWindow type) =>
        type == VideoOrDublonsTypeWindow.OpenStationCell ? "Popups.StationCell" : "Popups.InventoryCell";

    /// <summary>
    /// A cost of 5 shows the button with "5"; a cost of 0 or less hides it.
    /// </summary>
    public void SetCost(int cost) => (_buyButton.Visible, _costText.Text) = (cost > 0, $"{cost}");

    public void SetVideoWatch(string txt) => _videoWatchText.Text = txt;

    /// <summary>
    /// The argument is the new visibility: true shows the button, false hides it.
    /// </summary>
    public void DisableVideoButton(bool isEnable) => _videoButton.Visible = isEnable;

    public void Listen(Action buy, Action video)
    {
        _buyButton.Listen(buy);
        _videoButton.Listen(video);
    }

    public void Unlisten()
    {
        _buyButton.Unlisten();
        _videoButton.Unlisten();
    }
}
