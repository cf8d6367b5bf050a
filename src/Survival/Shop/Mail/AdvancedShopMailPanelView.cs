/*
 * Draws the mail as a list of reused rows under a filter drop-down, and passes presses on to the
 * callbacks given to Listen. Rows are made on demand, kept in _cells at the index of their
 * message, and hidden when the mail shrinks. A filter press goes from its button to
 * AdvancedShopFilters, which stores and ticks the choice, then to the view, which folds the
 * drop-down and calls the owner, which in turn sets each row's visibility through ShowCell.
 * CreateCells has to run before Listen, because Listen wires the rows already made.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The mail: a drop-down of filters over a list with one row for each message.</summary>
public sealed class AdvancedShopMailPanelView : FramedPopup
{
    private const float ListHeight = 5 * Sizes.Cell + Gap.Huge;

    private readonly UISimpleButton _closeButton;
    private readonly Widget _mainField;
    private readonly Widget _emptyMailField = new Column
    {
        new Image(Icons.Mail, Sizes.Picture) { Color = Theme.Dimmed },
        Labels.Muted("Mail.Empty"),
    }.Centered();
    private readonly ScrollView _placeForCells = Parts.ScrollList();
    private readonly Func<AdvancedShopMailCell> _mailCellPrefab = () => new AdvancedShopMailCell();
    private readonly UISimpleButton _filterOpenButton = Buttons
        .Plain(icon: Icons.ArrowDown)
        .Compact()
        .Named("FilterOpen");
    private readonly AdvancedShopFilters _filters;
    /// <summary>
    /// Null until Construct runs; rows made before that would get no injected dependencies.
    /// </summary>
    private Injector? _di;
    private readonly List<AdvancedShopMailCell> _cells = [];
    private Action<AdvancedShopFilterName>? _onFilter;

    // The mail has no button that takes everything: a player who had bought four kinds of material looked for one.
    // The line under the list says how parcels are taken.
    private readonly Label _takeEach = Labels.Small("Mail.TakeEach").Centered().Named("MailTakeEach");

    public AdvancedShopMailPanelView()
        : base("Shop.Mail", Sizes.PopupWide + Sizes.Picture)
    {
        _closeButton = Frame.Close;
        // The open button's caption is handed over so that the drop-down can write the chosen
        // filter's name into it.
        _filters = new AdvancedShopFilters(_filterOpenButton.Caption);
        _mainField = new Column(Gap.Small)
        {
            new Row { _filterOpenButton },
            new Widget { _placeForCells, _filters.Floating(Anchor.Fill) }.Grow(),
        };
        Frame.With(
            new Widget { _mainField, _emptyMailField }
                .Skinned(Theme.Well)
                .Padded(Gap.Small)
                .Tall(ListHeight),
            _takeEach
        );
    }

    [Inject]
    private void Construct(Injector di) => _di = di;

    public void Listen(Action<int> onTake, Action<AdvancedShopFilterName> onFilter, Action onClose)
    {
        // Set before the OnFilterClick call at the end of this method, which uses it at once.
        _onFilter = onFilter;
        _closeButton.Listen(onClose);
        // A row is bound to its position and not to a message, so after a rebuild the same button
        // takes whatever message has moved into that place.
        foreach (var (index, cell) in _cells.Index())
            cell.Listen(onTake, index);
        _filters.Show(false);
        _filterOpenButton.Listen(_filters.Click);
        _filters.Listen(OnFilterClick);
        // Applies the remembered filter straight away: if Weapon was chosen last, the mail opens
        // showing weapons alone.
        OnFilterClick(_filters.LastName);
    }

    private void OnFilterClick(AdvancedShopFilterName name)
    {
        _filters.Show(false);
        _onFilter?.Invoke(name);
    }

    public override void Unlisten()
    {
        // From here on a filter press still folds the drop-down and moves the tick, but no
        // callback hears of it.
        _onFilter = null;
        _filterOpenButton.Unlisten();
        _closeButton.Unlisten();
    }

    /// <summary>
    /// Puts the window on top of the interface canvas, over an open window, or of the HUD's canvas. Its place among
    /// the windows is kept by its own order.
    /// </summary>
    public void SetInterfaceCanvas(bool value)
    {
        // If the wanted canvas is not found, the window stays under its present parent and is
        // still brought to the front.
        Canvas? canvas = value ? SceneObject.FindAny<UIHudInterface>() : SceneObject.FindAny<UIHudController>();
        if (canvas is not null)
            Transform.SetParent(canvas.Transform, false);
        BringToFront();
    }

    public void ShowEmptyMail(bool isEmpty)
    {
        // The list with its hint and the empty notice exclude each other.
        _mainField.Visible = _takeEach.Visible = !isEmpty;
        _emptyMailField.Visible = isEmpty;
    }

    /// <summary>
    /// Fits the rows to the messages. With 5 rows and 3 messages, rows 0 to 2 are refilled and rows
    /// 3 and 4 hidden; with 7 messages, two rows are added. Every message's row ends up visible, so
    /// the caller has to apply its filter afterwards.
    /// </summary>
    public void CreateCells(List<MailMessage> messages)
    {
        foreach (var (index, message) in messages.Index())
        {
            if (index < _cells.Count)
                RefreshCell(message, _cells[index]);
            else
            {
                var cell = _mailCellPrefab();
                _placeForCells.Add(cell);
                // Rows are created at run time, so each is injected by hand, before it is first
                // filled.
                _di?.Inject(cell.SceneObject);
                _cells.Add(cell);
                RefreshCell(message, cell);
            }
            ShowCell(index, true);
        }
        for (var index = messages.Count; index < _cells.Count; index++)
            ShowCell(index, false);
    }

    private static void RefreshCell(MailMessage message, AdvancedShopMailCell cell)
    {
        // The name comes from the item, so two messages with the same item give rows of the same
        // name.
        cell.Named($"Message_{message.Item}");
        cell.Set(message.ItemFromDb?.Icon, message.Name, message.Quantity);
    }

    /// <summary>
    /// An index past the last row is ignored; a negative one would throw.
    /// </summary>
    public void ShowCell(int index, bool isShow)
    {
        if (index < _cells.Count)
            _cells[index].Visible = isShow;
    }

    public void ShowInventoryFull(int index)
    {
        if (index < _cells.Count)
            _cells[index].ShowInventoryFull();
    }
}

/// <summary>One message: the item, its name and amount, and the button that takes it.</summary>
public sealed class AdvancedShopMailCell : Row
{
    private const float NoticeSeconds = 3;

    private readonly UISimpleButton _takeButton = Buttons.Good("Buttons.Take").Compact().Named("Take");
    private readonly ItemCell _itemIcon = new(Sizes.CellSmall);
    private readonly Label _itemNameWithQuantity = Labels.Strong();

    // Our engine has no animation state machines: "visible" is the notice popping in, and fading out after 3 s.
    private readonly Label _inventoryFullAnimator = Labels.Strong("Mail.InventoryFull").Tinted(Theme.Bad).Hidden();

    public AdvancedShopMailCell()
        : base(Gap.Medium) =>
        this.With(_itemIcon, _itemNameWithQuantity.Grow(), _inventoryFullAnimator, _takeButton)
            .Skinned(Theme.Card)
            .Padded(12, Gap.Small);

    /// <summary>
    /// The index is captured here, so the button goes on reporting it until Listen is called again.
    /// </summary>
    public void Listen(Action<int> onTake, int index) => _takeButton.Listen(() => onTake(index));

    public void Set(string? icon, string name, int quantity)
    {
        _itemIcon.Set(icon);
        _itemNameWithQuantity.Text = string.Format("{0}: {1}", name, quantity);
    }

    public void ShowInventoryFull()
    {
        _inventoryFullAnimator.PopIn();
        // Counted in real seconds from the moment the notice pops in.
        Delay.RealSeconds(NoticeSeconds, () => _inventoryFullAnimator.FadeAway(), _inventoryFullAnimator);
    }
}

/// <summary>The drop-down of the mail's filters; the one chosen last is kept while the scene lives.</summary>
public sealed class AdvancedShopFilters : Widget
{
    /// <summary>
    /// One button for each enum value, in the order of the values. A new value gets its button by
    /// itself, but also needs a "Filter." text and its own arm in IsMessageInFilter, or it would
    /// let every message through.
    /// </summary>
    private readonly List<AdvancedShopFilterButton> _buttons =
    [
        .. Enum.GetValues<AdvancedShopFilterName>().Select(name => new AdvancedShopFilterButton(name)),
    ];
    private readonly Label _currentNameText;

    // A press anywhere beside the choices folds the drop-down away.
    private readonly UISimpleButton _closeFilterPanelButton = new UISimpleButton()
        .Floating(Anchor.Fill)
        .Named("FilterClose");
    private readonly Column _dropDown;
    private LocalizationManager? _localization;
    private Action<AdvancedShopFilterName>? _onClick;
    private AdvancedShopFilterName _lastName = AdvancedShopFilterName.All;

    /// <param name="currentNameText">The text that names the chosen filter, where the drop-down opens.</param>
    public AdvancedShopFilters(Label currentNameText)
    {
        _currentNameText = currentNameText;
        _dropDown = new Column(Gap.Small) { _buttons }
            .Skinned(Theme.Card)
            .Padded(Gap.Small)
            .At(Anchor.TopLeft)
            .Named("Filters");
        this.With(_closeFilterPanelButton, _dropDown);
    }

    public AdvancedShopFilterName LastName => _lastName;

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    public void Show(bool isShow) => _dropDown.Visible = _closeFilterPanelButton.Visible = isShow;

    /// <summary>
    /// Toggles: open becomes folded, and folded becomes open.
    /// </summary>
    public void Click() => Show(!_dropDown.Visible);

    public void Listen(Action<AdvancedShopFilterName> onClick)
    {
        _onClick = onClick;
        foreach (var button in _buttons)
            button.Listen(OnClick);
        // Shows the remembered choice before any press, without calling the callback.
        Select(LastName);
        _closeFilterPanelButton.Listen(() => Show(false));
    }

    private void OnClick(AdvancedShopFilterName name)
    {
        // Stored before the callback runs, so that LastName is already right for whoever reads it
        // there.
        _lastName = name;
        Select(name);
        _onClick?.Invoke(name);
    }

    /// <summary>
    /// Only displays a choice: it ticks the matching button, clears the others and writes the
    /// caption, so Weapon reads the text "Filter.Weapon". LastName is left alone, and the caption
    /// is empty while there is no localization.
    /// </summary>
    public void Select(AdvancedShopFilterName name)
    {
        foreach (var button in _buttons)
            button.Select(name);
        _currentNameText.Text = _localization?.Get(string.Format("Filter.{0}", name)) ?? "";
    }
}

/// <summary>One choice of the drop-down; it does not shrink under a press.</summary>
public sealed class AdvancedShopFilterButton : UISimpleButton
{
    private readonly AdvancedShopFilterName _name;
    private readonly Label _nameText;
    private readonly Image _selectImage = new Image(Icons.Check, 20) { Color = Theme.Gold }.Hidden();
    private LocalizationManager? _localization;
    private Action<AdvancedShopFilterName>? _onFilterClick;

    public AdvancedShopFilterButton(AdvancedShopFilterName name)
    {
        _pressScale = 1;
        _name = name;
        this.Dressed(ButtonLook.Bare).Compact().Named(name.ToString());
        // The button's own caption serves as the filter's name.
        _nameText = Caption;
        Face.Add(_selectImage);
    }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    public void Listen(Action<AdvancedShopFilterName> onClick)
    {
        _onFilterClick = onClick;
        // Read here and not in the constructor, because the localization is injected only after
        // construction.
        _nameText.Text = _localization?.Get(string.Format("Filter.{0}", _name)) ?? "";
    }

    /// <summary>
    /// Replaces the inherited press without calling it, so the block has to be tested here. The
    /// callback receives this button's filter.
    /// </summary>
    public override void Click()
    {
        if (!IsBlocked)
            _onFilterClick?.Invoke(_name);
    }

    public void Select(AdvancedShopFilterName name) => _selectImage.Visible = name == _name;
}
