using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Names the place where the raft stands, and opens crafting and the backpack on the map.</summary>
public sealed class BottomPanelView : AbstractPanel
{
    private readonly Label _locationName = Labels.Title().OneLine();
    private readonly Widget _plate;
    private readonly UISimpleButton _craft = Buttons.Hud(Icons.Craft, Key.C).Named("Craft");
    private readonly UISimpleButton _backpack = Buttons.Hud(Icons.Backpack, Key.Tab).Named("Backpack");

    public BottomPanelView()
    {
        _plate = Parts
            .HudPlate(Labels.Small("Map.YouAreAt").Centered(), _locationName)
            // In the corner, clear of the places along the bottom of the map (Fort Marlow's name and lock).
            .Named("RaftIsAt")
            .Docked(HudRegion.BottomLeft, 0)
            .ClickThrough()
            .Hidden();
        this.With(_plate, new Row { _craft, _backpack }.Docked(HudRegion.BottomRight, 0));
    }

    public void Listen(Action onCraftClick, Action onBackpackClick)
    {
        _craft.Listen(onCraftClick);
        _backpack.Listen(onBackpackClick);
    }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>Nothing is named while the raft is under way.</summary>
    public void SetLocation(LocationModel? location)
    {
        _plate.Visible = location is not null;
        if (location is not null)
            _locationName.Localize(location.LocalizationKey + ".Name");
    }
}

public sealed class BottomPanelController(
    BottomPanelView view,
    AudioPlayer audio,
    WindowsController windows,
    InterstitialShow interstitial,
    BeginTravelSignal beginTravel,
    FinishTravelSignal finishTravel
) : AbstractPanelManager(view), IInitializable, IDisposable
{
    private IDisposable? _subscriptions;

    public override string Uid => "GlobalMapBottomPanel";

    public void Initialize()
    {
        Listen();
        _subscriptions = R3.Disposable.Combine(
            beginTravel.Subscribe(_ => view.SetLocation(null)),
            finishTravel.Subscribe(travel => view.SetLocation(travel.EndLocation))
        );
    }

    public void Dispose() => _subscriptions?.Dispose();

    public override void Listen() => view.Listen(HandleCraftClick, HandleBackpackClick);

    public void HandleCraftClick() => interstitial.Show("craft", OpenCraft);

    public void HandleBackpackClick() => interstitial.Show("backpack", OpenBackpack);

    public void OpenCraft() => windows.Open<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>(new(""));

    public void OpenBackpack()
    {
        windows.Open<BackpackManager, string>("InventoryInfoNEW");
        audio.Play("inventory_open");
    }
}
