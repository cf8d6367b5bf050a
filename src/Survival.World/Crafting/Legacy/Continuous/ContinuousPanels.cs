/*
 * Gives the backpack window its views for three kinds of station, built on UIStationAbstractPanel,
 * from which they take the layout, the input grid, the shared buttons and the _containers table of
 * named cell groups. A panel registers its groups in ContainerRegister, receives its callbacks
 * through Listen, ties cells to a storage in ContainerListen and shows a recipe in
 * OpenCraftWindow. Clicks go out through those callbacks; the panels run no production themselves.
 * Whatever Listen binds has to be released by Unlisten.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A continuous station in the backpack window: a list of its recipes, or the one at work with its timer.</summary>
public sealed class UIManufacturePanel : UIStationAbstractPanel
{
    private const string OutputName = "Output";

    private readonly Column _recipiesPanel = new(Gap.Small);
    private readonly Column _stationPanel = new(Gap.Medium);
    private readonly Grid _gridOutput = new(4) { Justify = Align.Center };
    private readonly Column _gridReciepts = new(Gap.Small);
    /// <summary>
    /// A pool of rows that only grows. OpenRecipiesPanel adds the missing rows and hides the
    /// surplus, so a row's index here is also its recipe's index in _recipies.
    /// </summary>
    private readonly List<UIRecipieCell> _stationRecipies = [];
    private readonly UISimpleButton _reciepts = Buttons.Plain("Station.Recipes", Icons.ArrowLeft).Named("Recipes");
    private readonly Label _timer = Labels.Number();
    private readonly ProgressBar _progress = new(Theme.Teal, ProgressBar.Regular);
    private readonly UIUpgradableResultSlot _product = new(Sizes.CellLarge);
    private readonly Label _productName = Labels.Heading();
    /// <summary>
    /// Null until Listen has run; the recipe checks then work on an empty set of cells.
    /// </summary>
    private IStorage? _backpackStorage;
    private StationRecipe[] _recipies = [];
    private Action<int>? _onRecieptSelect;

    public UIManufacturePanel()
    {
        _recipiesPanel.With(Labels.Section("Station.ChooseRecipe"), Parts.Scrolling(_gridReciepts).Grow());
        _stationPanel.With(
            new Row(Gap.Medium) { _product, new Column(Gap.Small) { _productName, _gridInput }.Grow() }.Aligned(
                Align.Center
            ),
            new Row(Gap.Small) { Parts.IconText(Icons.Clock, _timer), _progress.Grow() }.Aligned(Align.Center),
            Labels.Section("Station.Output"),
            _gridOutput,
            _reciepts
        );
        // The input grid now stands in the production view; the buttons stay at the foot.
        var buttons = _layout.Children[0];
        _layout.With(_recipiesPanel.Grow(), _stationPanel.Grow());
        // The buttons are the first child of the inherited layout and With puts the two views
        // after them, so without this step the buttons would stand above the views.
        buttons.BringToFront();
        _stationPanel.Visible = false;
        _product.With(new InteractableComponent());
    }

    public bool RecipieWindowOpen() => _recipiesPanel.Visible;

    public void Listen(
        IStorage backpackStorage,
        StationRecipe[] recipies,
        Action onRecipes,
        Action onSpeedUp,
        Action onCollect,
        Action<int> onRecieptSelect,
        UIDragItem dragItem
    )
    {
        (_backpackStorage, _recipies, _onRecieptSelect) = (backpackStorage, recipies, onRecieptSelect);
        // The base takes its arguments in another order than this method: collect, drag item,
        // speed-up. Both actions have the same type, so swapping them would still compile.
        base.Listen(onCollect, dragItem, onSpeedUp);
        _reciepts.Listen(onRecipes);
    }

    public override void Unlisten()
    {
        _reciepts.Unlisten();
        // Hidden rows are released too, since they may carry a listener from an earlier, longer
        // list. The rows stay in the pool and are bound again by the next OpenRecipiesPanel.
        _stationRecipies.ForEach(cell => cell.Unlisten());
        base.Unlisten();
    }

    public override void ContainerListen(
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrag,
        IStorage storage
    )
    {
        base.ContainerListen(onClick, onDrag, storage);
        // The part of the Uid before the first dot names the container: a storage called Output.7
        // goes to the cells under Output. A Uid without a dot is used whole, and a name with no
        // container binds nothing here.
        var name = storage.Uid.Split('.')[0];
        if (_containers.GetValueOrDefault(name) is { } container)
            foreach (var (i, cell) in container.Cells.Index())
                cell.Listen(i, onClick, onDrag, _dragItem, storage);
    }

    public void OpenRecipiesPanel()
    {
        (_recipiesPanel.Visible, _stationPanel.Visible) = (true, false);
        // Neither button has a use while a recipe is being chosen. OpenCraftWindow shows _takeAll
        // again, but does not itself touch _speedUp.
        _speedUp.Visible = _takeAll.Visible = false;
        while (_stationRecipies.Count < _recipies.Length)
            _stationRecipies.Add(new UIRecipieCell().Do(_gridReciepts.Add));
        foreach (var (i, cell) in _stationRecipies.Index())
        {
            // With five rows in the pool and three recipes, rows 3 and 4 are hidden and skipped,
            // which also keeps i within _recipies below.
            cell.Visible = i < _recipies.Length;
            if (!cell.Visible)
                continue;
            var recipe = _recipies[i];
            cell.Set(recipe, recipe.CanCreate(_backpackStorage?.Cells ?? []));
            // A row may have shown another recipe before, so the component's Uid and the widget's
            // name are both rewritten at each opening.
            cell.InteractableComponent.SetComponentUid("Recipe" + recipe.Product.Thing.Uid);
            cell.Named("Recipe" + recipe.Product.Thing.Uid);
            // The foreach gives each pass its own i, so a row reports its own index even though
            // the callback runs long after the loop.
            cell.Listen(() => _onRecieptSelect?.Invoke(i));
        }
    }

    /// <summary>While the list is open, marks again which recipes the inventory allows.</summary>
    public void Refresh()
    {
        if (!RecipieWindowOpen())
            return;
        // Only the marks change here; rows are made in OpenRecipiesPanel. If Listen has brought a
        // longer list that was not opened since, the recipes beyond the last row end in the
        // warning.
        foreach (var (i, recipe) in _recipies.Index())
            if (_stationRecipies.ElementAtOrDefault(i) is { } cell)
                cell.CanCreate(recipe.CanCreate(_backpackStorage?.Cells ?? []));
            else
                Log.Warning($"[{nameof(UIManufacturePanel)}] no cell for the recipe {recipe.Uid}");
    }

    /// <summary>
    /// Switches to the production view in every case, but a null recipe or a product without an
    /// item leaves the product slot and its name as they were.
    /// </summary>
    public override void OpenCraftWindow(StationRecipe? recipe)
    {
        (_recipiesPanel.Visible, _stationPanel.Visible) = (false, true);
        _takeAll.Visible = true;
        base.OpenCraftWindow(recipe);
        if (recipe?.Product is not { Item: { } item } product)
            return;
        // A single piece is passed as 0 and larger amounts unchanged: 1 becomes 0, 3 stays 3.
        _product.Set(item, product.Amount > 1 ? product.Amount : 0);
        _product.SceneObject.Require<InteractableComponent>().SetComponentUid("Output" + item.Uid.Uid);
        _productName.Localize($"{item.Uid}.Name");
    }

    public void Set(long estimated, float share)
    {
        _timer.Text = Format((int)estimated);
        // The bar runs against the share: 0 fills it, 0.25 gives 0.75, and 1 or more empties it,
        // as the clamp holds the share between 0 and 1.
        _progress.Value = 1 - Math.Clamp(share, 0, 1);
    }

    public void ShowRecipiesButton() => _reciepts.Visible = true;

    public void HideRecipiesButton() => _reciepts.Visible = false;

    protected override void ContainerRegister()
    {
        base.ContainerRegister();
        // The key must equal the first part of the output storage's Uid, or ContainerListen will
        // not find these cells.
        _containers[OutputName] = new(() => new UIDragItemCell(), _gridOutput);
    }
}

/// <summary>A station that makes its goods out of nothing, such as a net: what it caught, and a video that doubles it.</summary>
public sealed class UIFabricPanel : UIStationAbstractPanel
{
    private const string OutputName = "Output";

    public override void ContainerListen(
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrag,
        IStorage storage
    )
    {
        base.ContainerListen(onClick, onDrag, storage);
        // The storage's Uid is not consulted, unlike in UIManufacturePanel: whichever storage is
        // passed gets bound to the output cells.
        if (_containers.GetValueOrDefault(OutputName) is { } container)
            foreach (var (i, cell) in container.Cells.Index())
                cell.Listen(i, onClick, onDrag, _dragItem, storage);
    }

    /// <summary>Each result shows in an output cell with its amount; the other cells are hidden.</summary>
    public override void OpenCraftWindow(StationRecipe? recipe)
    {
        foreach (var (i, view) in _containers[OutputName].Cells.Index())
        {
            // Past the end of the results this is null, and so it is for a null recipe. With two
            // results and four cells, cells 0 and 1 show and 2 and 3 are hidden; results beyond
            // the last cell are not shown.
            var line = recipe?.Result.ElementAtOrDefault(i);
            view.Visible = line is not null;
            if (line?.Item is not { } item)
                continue;
            view.SceneObject.Require<ItemObjectDescription>().SetItem(item);
            view.SetBackground(item.Icon);
        }
    }

    /// <summary>
    /// The output cells stand in the inherited input grid, as this station takes no ingredients.
    /// The base registration is not called, so this override adds the output group alone.
    /// </summary>
    protected override void ContainerRegister() =>
        _containers[OutputName] = new(() => new UIDragItemCell(), _gridInput);
}

/// <summary>The seasonal tree: decorations go in, and a set of gifts comes out, the second and the coins for videos.</summary>
public sealed class UIChristmasPanel : UIStationAbstractPanel
{
    private const string OutputName = "Output";

    private readonly Column _makeGiftsPanel = new(Gap.Medium);
    private readonly Column _takeGiftsPanel = new(Gap.Medium);
    private readonly UIDragItemCell _freeGift = new();
    private readonly UIDragItemCell _videoGift = new();
    private readonly UISimpleButton _takeGiftsAndClose = Buttons.Primary("Station.Christmas.Take").Named("TakeGifts");
    /// <summary>
    /// The index is what onOpenCell receives: 0 stands under the coins, 1 under the second gift.
    /// Deactivate and IsVideoButtonEnable use the same numbering.
    /// </summary>
    private readonly UISimpleButton[] _videoButtons =
    [
        Buttons.Video("Station.Christmas.Open").Named("Video0"),
        Buttons.Video("Station.Christmas.Open").Named("Video1"),
    ];
    private readonly Label _dublonsCount = Labels.Number();

    public UIChristmasPanel()
    {
        _takeAll.Caption.Localize("Station.Christmas.Make");
        _speedUp.Visible = false;
        _makeGiftsPanel.With(Labels.Section("Station.Christmas.Decorate"), _gridInput);
        var coins = new Column(Gap.Small)
        {
            Parts.IconText(Icons.Coin, _dublonsCount).Tall(Sizes.Cell),
            _videoButtons[0],
        }.Aligned(Align.Center);
        var second = new Column(Gap.Small) { _videoGift, _videoButtons[1] }.Aligned(Align.Center);
        _takeGiftsPanel
            .With(
                Labels.Section("Station.Christmas.Gifts"),
                new Row(Gap.Large) { _freeGift, second, coins }.Justified(Align.Center),
                _takeGiftsAndClose
            )
            .Hidden();
        var buttons = _layout.Children[0];
        _layout.With(_makeGiftsPanel, _takeGiftsPanel);
        buttons.BringToFront();
    }

    public void Listen(
        Action onMakeGifts,
        Action onTakeGifts,
        Action<int> onOpenCell,
        UIDragItem dragItem,
        IStorage output
    )
    {
        // The shared collect button starts the gift making here, and the speed-up button, hidden
        // in the constructor, gets an empty action.
        base.Listen(onMakeGifts, dragItem, () => { });
        _takeGiftsAndClose.Listen(onTakeGifts);
        // Deactivate leaves a button transparent, enlarged and hidden, so all three values are put
        // back before the buttons are used again.
        foreach (var (i, button) in _videoButtons.Index())
        {
            (button.Alpha, button.Scale, button.Visible) = (1, 1, true);
            button.Listen(() => onOpenCell(i));
        }
        // The gift cells are tied to places 0 and 1 of the output storage, the same order in which
        // OpenTakeGiftsWindow reads its cells. They get no click or drag callback.
        _freeGift.Listen(0, null, null, dragItem, output);
        _videoGift.Listen(1, null, null, dragItem, output);
    }

    public override void Unlisten()
    {
        _takeGiftsAndClose.Unlisten();
        Array.ForEach(_videoButtons, button => button.Unlisten());
        base.Unlisten();
    }

    public override void ContainerListen(
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrag,
        IStorage storage
    )
    {
        base.ContainerListen(onClick, onDrag, storage);
        // Only a storage whose Uid begins with the input name is bound to the decoration cells;
        // the gifts are bound in Listen instead.
        if (_containers.GetValueOrDefault(InputName) is { } container && storage.Uid.StartsWith(InputName))
            foreach (var (i, cell) in container.Cells.Index())
                cell.Listen(i, onClick, onDrag, _dragItem, storage);
    }

    public override void OpenCraftWindow(StationRecipe? recipe)
    {
        (_makeGiftsPanel.Visible, _takeGiftsPanel.Visible, _takeAll.Visible) = (true, false, true);
        base.OpenCraftWindow(recipe);
    }

    public void OpenTakeGiftsWindow(Cell[] cells, long amount)
    {
        (_makeGiftsPanel.Visible, _takeGiftsPanel.Visible, _takeAll.Visible) = (false, true, false);
        // The array must hold at least two cells, the free gift first, or the indexing throws
        // after the view has already been switched.
        _freeGift.Set(cells[0]);
        _videoGift.Set(cells[1]);
        _dublonsCount.Text = $"{amount}";
    }

    /// <summary>Hides a video button, at once or fading and swelling away.</summary>
    public void Deactivate(int index, bool now)
    {
        var button = _videoButtons[index];
        if (now)
        {
            button.Visible = false;
            return;
        }
        button.FadeTo(0, 0.5f).Unscaled();
        // Scaling and fading both last 0.5, so the button is hidden only once it has faded out.
        button.ScaleTo(1.3f, 0.5f).SetEase(Ease.InSine).Unscaled().OnComplete(() => button.Visible = false);
    }

    /// <summary>
    /// Still true while the fade of Deactivate runs, because Visible changes only at its end.
    /// </summary>
    public bool IsVideoButtonEnable(int index) => _videoButtons[index].Visible;

    protected override void ContainerRegister()
    {
        base.ContainerRegister();
        // This grid is added to no view, so its cells are not what the player sees; the gifts
        // appear in _freeGift and _videoGift.
        _containers[OutputName] = new(() => new UIDragItemCell(), new Grid());
    }
}
