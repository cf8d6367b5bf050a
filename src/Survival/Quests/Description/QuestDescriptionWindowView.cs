using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>A topic explained in a few illustrated lines, one designed block per topic.</summary>
public sealed class QuestDescriptionWindowView : AbstractWindowPrefab
{
    // The building's block offers at most this many items; the other topics offer none.
    private const int BuildStationOffers = 6;

    private readonly PopupFrame _frame = new(width: Sizes.PopupWide);
    private readonly List<QuestDescriptionWindowBlock> _blocks =
    [
        .. Enum.GetValues<QuestDescriptionType>()
            .Select(type => new QuestDescriptionWindowBlock(
                type,
                new QuestDescriptionBlock(type, type == QuestDescriptionType.BuildStation ? BuildStationOffers : 0)
            )),
    ];
    private readonly UISimpleButton _okButton = Buttons.Primary("Buttons.Ok").WithKey(Key.Space);
    private readonly UISimpleButton _closeButton;
    private QuestDescriptionBlock? _currentBlock;

    public QuestDescriptionWindowView()
    {
        _closeButton = _frame.Close;
        var blocks = new Column();
        _blocks.ForEach(row => blocks.Add(row.Block));
        Add(_frame.With(blocks, Buttons.Row(_okButton)));
    }

    public void Listen(Action onClose)
    {
        _okButton.Listen(onClose);
        _closeButton.Listen(onClose);
    }

    public override void Unlisten()
    {
        _okButton.Unlisten();
        _closeButton.Unlisten();
    }

    /// <summary>Shows the topic's block alone; with no block for the topic, the last one stays current.</summary>
    public void ShowBlock(QuestDescriptionType type, bool onInterfaceCanvas)
    {
        foreach (var row in _blocks)
        {
            row.Block.Visible = row.Type == type;
            if (row.Type == type)
                _currentBlock = row.Block;
        }
        _frame.Title.Localize($"QuestDescription.{type}.Header");
        SetCurrentCanvas(onInterfaceCanvas);
    }

    /// <summary>Puts the popup on top of the interface canvas, over an open window, or of the controls canvas.</summary>
    public void SetCurrentCanvas(bool onInterfaceCanvas)
    {
        var (hudInterface, hudController) = (
            SceneObject.FindAny<UIHudInterface>(),
            SceneObject.FindAny<UIHudController>()
        );
        Canvas? canvas = onInterfaceCanvas ? hudInterface : hudController;
        if (canvas is not null)
            Transform.SetParent(canvas.Transform, false);
        BringToFront();
    }

    public void SetVideoButtons(List<ItemForAdd> items) => _currentBlock?.ShowButtons(items);

    public void ListenVideoButtons(Action<VideoButtonValue> onClick) => _currentBlock?.Listen(onClick);

    public void ShowEndButton(int index) => _currentBlock?.ShowEndButton(index);

    public void ShowAddItem(ItemForAdd item, int index) => _currentBlock?.ShowAddItem(item, index);
}

/// <summary>A topic and its block.</summary>
public sealed class QuestDescriptionWindowBlock(QuestDescriptionType type, QuestDescriptionBlock block)
{
    public QuestDescriptionType Type = type;
    public QuestDescriptionBlock Block = block;
}

/// <summary>A topic's illustrated lines, and the items it offers for videos with the line that tells each one taken.</summary>
public sealed class QuestDescriptionBlock : Column
{
    private readonly List<VideoButtonWithResource> _videoButtons = [];
    private readonly List<ShowAddItem> _showAddItems = [];
    private readonly List<Column> _offers = [];
    private readonly List<bool> _offered = [];

    public QuestDescriptionBlock(QuestDescriptionType type, int offers)
    {
        foreach (var (index, icon) in PicturesOf(type).Index())
            Add(
                Parts.Card(
                    new Row(Gap.Medium)
                    {
                        new Image(icon, Sizes.Button),
                        Labels.Body($"QuestDescription.{type}.{index + 1}").Grow(),
                    }
                )
            );
        if (offers == 0)
            return;
        var row = new Row(Gap.Large).Centered();
        for (var index = 0; index < offers; index++)
        {
            var (button, added) = (new VideoButtonWithResource(index), new ShowAddItem());
            _videoButtons.Add(button);
            _showAddItems.Add(added);
            var offer = new Column { button, added }.Centered();
            _offers.Add(offer);
            _offered.Add(false);
            row.Add(offer);
        }
        Add(row);
    }

    public void Listen(Action<VideoButtonValue> onClick)
    {
        foreach (var (index, button) in _videoButtons.Index())
            button.Listen(onClick, index);
    }

    /// <summary>
    /// A button beyond the items given has nothing to offer and stays hidden. One that goes once its item is taken
    /// leaves its place empty: the row is centred, and closing it up moved the buttons left under the pointer and
    /// shrank the card after each video.
    /// </summary>
    public void ShowButtons(List<ItemForAdd> items)
    {
        foreach (var (index, button) in _videoButtons.Index())
        {
            if (_offered[index] && button.Visible && (index >= items.Count || items[index].Quantity <= 0))
                HoldPlace(_offers[index], button);
            if (index < items.Count)
                button.Set(items[index]);
            else
                button.Visible = false;
            _offered[index] |= button.Visible;
        }
    }

    private static void HoldPlace(Column offer, VideoButtonWithResource button)
    {
        var size = button.PreferredSize;
        (offer.MinWidth, offer.MinHeight) = (MathF.Max(offer.MinWidth, size.X), MathF.Max(offer.MinHeight, size.Y));
    }

    public void ShowEndButton(int index) => _videoButtons[index].ShowEndBlock();

    public void ShowAddItem(ItemForAdd item, int index) => _showAddItems[index].Show(item);

    /// <summary>One picture for each of the topic's lines.</summary>
    private static string[] PicturesOf(QuestDescriptionType type) =>
        type switch
        {
            QuestDescriptionType.Vitality => [Icons.Hunger, Icons.Thirst, Icons.Health],
            QuestDescriptionType.Burner => ["Log", "Burner", Icons.Warning],
            QuestDescriptionType.Engine => [Icons.Energy, "Engine", Icons.Map],
            QuestDescriptionType.Treasures => ["quest_skull", Icons.Home, Icons.Gift],
            _ => [Icons.Craft],
        };
}

/// <summary>An item offered for a video: its picture and count until taken, then a mark that it was.</summary>
public sealed class VideoButtonWithResource : UISimpleButton
{
    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _quantity = Labels.Strong();
    private readonly Row _startBlock;
    private readonly Row _endBlock = new Row(Gap.Small) { new Image(Icons.Check, Sizes.Icon) }.Centered();
    private Action<VideoButtonValue>? _onVideoButtonClick;
    private bool _end = false;

    public VideoButtonWithResource(int index)
    {
        _index = index;
        this.Dressed(ButtonLook.Video).Compact().Named($"Video{index}");
        _startBlock = new Row(Gap.Small) { _icon, _quantity, new Image(Icons.Video, Sizes.Icon) }.Centered();
        Face.Add(_startBlock);
        Face.Add(_endBlock);
        _endBlock.Visible = false;
    }

    public void Set(ItemForAdd item)
    {
        Visible = item.Quantity > 0;
        if (_end)
        {
            ShowEndBlock();
            return;
        }
        _icon.SetSprite(item.Icon);
        _quantity.Text = $"+{item.Quantity}";
        _startBlock.Visible = true;
        _endBlock.Visible = false;
    }

    public void ShowEndBlock()
    {
        _startBlock.Visible = false;
        _endBlock.Visible = true;
        _end = true;
    }

    public void Listen(Action<VideoButtonValue> onClick, int index) => (_onVideoButtonClick, _index) = (onClick, index);

    public override void Click()
    {
        base.Click();
        _onVideoButtonClick?.Invoke(new VideoButtonValue(_index, _end));
    }
}

/// <summary>The line that tells an item taken, fading away.</summary>
public sealed class ShowAddItem : Row
{
    private const float FadeSeconds = 2.5f;

    private readonly Label _name = Labels.Strong().Tinted(Theme.Good);
    private readonly Image _icon = new(null, Sizes.Icon);
    private LocalizationManager? _localization;

    public ShowAddItem()
        : base(Gap.Small)
    {
        Add(_icon);
        Add(_name);
        Visible = false;
    }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    public void Show(ItemForAdd item)
    {
        _name.Text = $"+{item.Quantity} {_localization?.Get($"{item.Uid}.Name")}";
        _icon.SetSprite(item.Icon);
        Show();
        this.FadeTo(0, FadeSeconds).SetEase(Ease.Linear).OnComplete(EndShow);
    }

    public void Show() => Visible = true;

    public void EndShow() => (Visible, Alpha) = (false, 1);
}
