using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Names the place where the raft stands, and opens crafting and the backpack on the map.</summary>
public sealed class BottomPanelView : AbstractPanel
{
    public readonly string uid = "GlobalMapBottomPanel";

    private readonly Label title = Labels.Small("Map.YouAreAt").Centered();
    private readonly Label locationNameLocalization = Labels.Title().OneLine();
    private readonly Widget _plate;
    private readonly UISimpleButton craftButton = Buttons.Hud(Icons.Craft, Key.C).Named("Craft");
    private readonly UISimpleButton backpackButton = Buttons.Hud(Icons.Backpack, Key.Tab).Named("Backpack");
    private BeginTravelSignal? _beginTravel;
    private FinishTravelSignal? _finishTravel;

    public BottomPanelView()
    {
        _plate = Parts
            .HudPlate(title, locationNameLocalization)
            // In the corner, clear of the places along the bottom of the map (Fort Marlow's name and lock).
            .Named("RaftIsAt")
            .Docked(HudRegion.BottomLeft, 0)
            .ClickThrough();
        this.With(_plate, new Row { craftButton, backpackButton }.Docked(HudRegion.BottomRight, 0));
    }

    public void Listen(Action onCraftClick, Action onBackpackClick)
    {
        craftButton.Listen(onCraftClick);
        backpackButton.Listen(onBackpackClick);
    }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>
    /// Until a travel ends the raft stands where travels start from, the camp: named only at an arrival, the plate said
    /// "The raft is at" over nothing on every visit to the map before the first flight.
    /// </summary>
    [Inject]
    private void Construct(BeginTravelSignal beginTravel, FinishTravelSignal finishTravel, ILocationService locations)
    {
        (_beginTravel, _finishTravel) = (beginTravel, finishTravel);
        _beginTravel.Listen(OnBeginTravel);
        _finishTravel.Listen(OnFinishTravel);
        if (locations.FindByUid(AITravelSystem.DEFAULT_START_LOCATION_UID) is { } start)
            locationNameLocalization.Localize(start.LocalizationKey + ".Name");
    }

    protected override void OnDestroyed()
    {
        _beginTravel?.Unlisten(OnBeginTravel);
        _finishTravel?.Unlisten(OnFinishTravel);
        base.OnDestroyed();
    }

    /// <summary>Nothing is named while the raft is under way.</summary>
    private void OnBeginTravel(TravelModel travel) =>
        _plate.Visible = title.Visible = locationNameLocalization.Visible = false;

    private void OnFinishTravel(TravelModel travel)
    {
        locationNameLocalization.Localize(travel.EndLocation.LocalizationKey + ".Name");
        _plate.Visible = title.Visible = locationNameLocalization.Visible = true;
    }
}

public sealed class BottomPanelController(
    BottomPanelView view,
    AudioPlayer audio,
    WindowsController windows,
    InterstitialShow interstitial
) : IPanel, IInitializable, IDisposable
{
    public string Uid => view.uid;

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Initialize() => Listen();

    public void Dispose() => Unlisten();

    public void Listen() => view.Listen(HandleCraftClick, HandleBackpackClick);

    public void HandleCraftClick() => interstitial.Show("craft", OpenCraft);

    public void HandleBackpackClick() => interstitial.Show("backpack", OpenBackpack);

    public void OpenCraft() => windows.Open<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>(new(""));

    public void OpenBackpack()
    {
        windows.Open<BackpackManager, string>("InventoryInfoNEW");
        audio.Play("inventory_open");
    }
}
