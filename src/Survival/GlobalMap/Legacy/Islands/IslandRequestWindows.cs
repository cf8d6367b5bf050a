/*
 * Fills the sea map's popups for missing requirements, short supplies and a missing boat. Each
 * manager takes its data in Open, writes texts and icons to its view, and connects the buttons in
 * Listen. Buttons that lead elsewhere close their own popup first and then fire a signal for the
 * station or crafting window. RequestManager and NeedWaterFoodWindowManager also keep state from
 * Open for later use, so Open has to come before Listen and before a button press.
 */
using Survival.Crafting;
using Survival.Hud;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Says what an island asks for that the player does not carry.</summary>
public sealed class RequestManagerNew(IslandConditionsViewNew view, OnBack onBack, LocalizationManager localization)
    : AbstractWindowManager(view),
        IOpen<RequestManagerNew.Data>,
        IPopUp
{
    /// <summary>
    /// Island is a key in the "Islands" texts, while Required is an item uid whose name is
    /// upper-cased and put into the description template.
    /// </summary>
    public void Open(Data data) =>
        view.Set(
            localization.Get("Islands", data.Island),
            string.Format(
                localization.Get("RequestManagerNew.Description"),
                localization.Get(data.Required, "Name").ToUpperInvariant()
            ),
            data.Icon
        );

    public override void Listen() => view.Listen(onBack.Fire, () => { });

    /// <summary>The island's text key, and the missing thing with its icon.</summary>
    public sealed class Data
    {
        public string Island = "";
        public string Required = "";
        /// <summary>
        /// Stays empty when the item is unknown, as IslandCheckConditions passes an empty string
        /// for a missing icon.
        /// </summary>
        public string Icon = "";
    }
}

/// <summary>
/// A framed popup with one icon, one line of explanation and a button; the texts come from Set.
/// </summary>
public sealed class IslandConditionsViewNew : FramedPopup
{
    private readonly Label _descr = Labels.Body().Centered().Named("Requirement");
    private readonly Image _icon = new Image().Sized(Sizes.CellLarge, Sizes.CellLarge);
    private readonly UISimpleButton _build = Buttons.Plain("Buttons.Ok").Named("Build");

    public IslandConditionsViewNew()
        : base() => Frame.With(Parts.Showcase(_icon), _descr, Buttons.Row(_build));

    /// <summary>
    /// Reads back the text that the label currently shows.
    /// </summary>
    public string Description => _descr.Text;

    public void Set(string header, string description, string icon)
    {
        Frame.Title.Text = header;
        _descr.Text = description;
        _icon.SetSprite(icon);
    }

    public void Listen(Action onClose, Action onBuild)
    {
        CloseWith(onClose);
        _build.Listen(onBuild);
    }
}

/// <summary>The older list of everything an island asks for.</summary>
public sealed class RequestManager(
    IslandConditionsView view,
    OnBack onBack,
    LocalizationManager localization,
    IslandPrefabs prefabs,
    Items items,
    HudControlsManager hud
) : AbstractWindowManager(view), IOpen<IslandCheckConditions.DataForRequirementWindow>, IPopUp
{
    /// <summary>
    /// Kept from Open because Listen builds the cells from it.
    /// </summary>
    private IslandRequired.IslandRequiredModel? _requirements;
    /// <summary>
    /// Kept from Open for the OK button, which acts on this one requirement and not on the whole
    /// list.
    /// </summary>
    private IslandRequired.Requirement? _need;

    /// <summary>
    /// Fills the header and picture; the requirement cells are added later, in Listen.
    /// </summary>
    public void Open(IslandCheckConditions.DataForRequirementWindow data)
    {
        (_requirements, _need) = (data.Requirements, data.Need);
        view.SetDescription(localization.Get("Islands", data.Model.GetDescription()).ToUpperInvariant());
        var sprite = prefabs.GetPicture(data.Model.IslandType);
        Log.Info("set sprite " + sprite);
        view.SetIcon(sprite);
    }

    public override void Listen()
    {
        // Listen adds cells, so without this a second opening would show the earlier island's
        // cells above the new ones.
        view.Clear();
        // Before Open has run the list is null, which is treated as having no requirements.
        foreach (var need in _requirements?.Requirements ?? [])
        {
            var (icon, name) = (items.Get(need.Uid)?.Icon ?? "", localization.Get(need.Uid, "Name"));
            Log.Info($"sprite={icon}\ndescr={name}\namount={need.Count}");
            view.AddCell(icon, name, need.Count);
        }
        view.Listen(onBack.Fire, OnOk);
    }

    private void OnOk()
    {
        // The pattern also fails on null, so the Uid is read only after Open has supplied a
        // requirement.
        if (_need is { Constructions: true })
            hud.CraftOpen(_need.Uid);
        else
            Log.Warning($"[{nameof(RequestManager)}]\n Item requirement not yet implemented!");
    }
}

/// <summary>
/// Shows the island's picture beside a column of requirement cells, which RequestManager clears and
/// refills.
/// </summary>
public sealed class IslandConditionsView : UIPopupWindow1Button
{
    private readonly Image _icon = new Image().Sized(Sizes.CellLarge, Sizes.CellLarge);
    private readonly Column _placeForCells = new(Gap.Tiny);

    public IslandConditionsView()
        : base("SeaMap.Requirements", null) =>
        Details.Add(new Row(Gap.Medium) { Parts.Showcase(_icon), _placeForCells.Grow() }.Aligned(Align.Center));

    public IReadOnlyList<Widget> Cells => _placeForCells.Children;

    public void SetIcon(string sprite) => _icon.SetSprite(sprite);

    public void Clear() => _placeForCells.ClearChildren();

    /// <summary>
    /// Makes a new cell on each call and appends it, so the cells keep the order of the calls.
    /// </summary>
    public void AddCell(string icon, string name, int amount)
    {
        var cell = new IslandConditionCell();
        cell.Image.SetSprite(icon);
        (cell.Description.Text, cell.Amount.Text) = (name, amount.ToString());
        _placeForCells.Add(cell);
    }
}

/// <summary>Sends the player to the rain catcher or the fishing net when water or food is short.</summary>
public sealed class NeedWaterFoodWindowManager(
    NeedWaterFoodWindow view,
    OnBack onBack,
    OpenStation openStation,
    MapPanelManager panel,
    LocalizationManager localization
) : AbstractWindowManager(view), IOpen<NeedWaterFoodWindowManager.Model>, IPopUp
{
    /// <summary>
    /// Closes the window that this popup was opened from; null when the caller gave none.
    /// </summary>
    private Action? _closeParent;
    private string _stationName = "";

    public string Station => _stationName;

    /// <summary>
    /// Water is handled first and food second, and each writes the same view and station name. When
    /// both are short, food wins and the button leads to "FishNet". With neither flag set, the text
    /// and station of the previous opening remain.
    /// </summary>
    public void Open(Model model)
    {
        _closeParent = model.CloseParent;
        if (model.NeedWater)
        {
            view.Set(localization.Get("IslandWindow.Cost", "Water"), localization.Get("RainCatcher", "Name"));
            _stationName = "RainCatcher";
        }
        if (model.NeedFood)
        {
            view.Set(localization.Get("IslandWindow.Cost", "Food"), localization.Get("IslandWindow.Cost", "Net"));
            _stationName = "FishNet";
        }
    }

    public override void Listen() => view.Listen(onBack.Fire, OnOk);

    private void OnOk()
    {
        // The station is looked up before anything is closed, so if none matches, a warning is
        // logged and the popup stays open.
        if (
            SceneObject.FindAll<UIStationComponent>().Find(station => station._station == _stationName) is not { } found
        )
        {
            Log.Warning("[NeedWaterWindowManager] Can't find station " + _stationName);
            return;
        }
        // The step back comes before openStation so that it applies to this popup and not to
        // whatever the station opens. The parent and the map panel are closed in between.
        onBack.Fire();
        _closeParent?.Invoke();
        panel.Close();
        openStation.Fire(found);
    }

    /// <summary>
    /// What is short, and how to close the window underneath; both flags may be set together.
    /// </summary>
    public sealed class Model
    {
        public Action? CloseParent;
        public bool NeedWater,
            NeedFood;
    }
}

/// <summary>
/// Has no description of its own at construction; Set supplies it together with the button caption
/// for the station.
/// </summary>
public sealed class NeedWaterFoodWindow : UIPopupWindow1Button
{
    public NeedWaterFoodWindow()
        : base("SeaMap.Supplies", null) { }

    public void Set(string description, string button)
    {
        SetDescription(description);
        Ok.Caption.Text = button;
    }
}

/// <summary>Sends the player to build a boat.</summary>
public sealed class NoBoatWindowManager(
    NoBoatWindow view,
    OnBack onBack,
    NoBoatWindowManager.Transitions transitions,
    LocalizationManager localization
) : AbstractWindowManager(view), IOpen<string>, IPopUp
{
    /// <summary>
    /// The text is an island's key among the "Islands" texts, not a finished sentence.
    /// </summary>
    public void Open(string text) => view.SetDescription(localization.Get("Islands", text).ToUpperInvariant());

    public override void Listen() => view.Listen(OnClose, OnBuild);

    private void OnClose() => onBack.Fire();

    /// <summary>
    /// Goes back before opening crafting, so that the step back removes this popup and not the
    /// crafting window.
    /// </summary>
    private void OnBuild()
    {
        OnClose();
        transitions.Crafting.Fire(new CraftingStudiedManager.CraftOpenValue("Zavu", "Boat"));
    }

    /// <summary>
    /// Asks the controller for the crafting signal once, at construction, and keeps it for each
    /// press of the button.
    /// </summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue> Crafting { get; } =
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>();
    }
}

public sealed class NoBoatWindow : UIPopupWindow1Button
{
    /// <summary>
    /// The caption is set once here because it does not depend on the island, unlike the
    /// description, which Open replaces.
    /// </summary>
    public NoBoatWindow()
        : base("SeaMap.NoBoat", null) => Ok.Caption.Localize("SeaMap.BuildBoat");
}
