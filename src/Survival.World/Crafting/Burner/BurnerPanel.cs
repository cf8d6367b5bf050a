using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The burner's tank, its five fuel cells and the fill and burn buttons.</summary>
public sealed class BurnerPanel : AbstractPanel
{
    private const float BandSpeed = 4;

    private readonly UIDragContainerDisplay _dragContainer = new UIDragContainerDisplay(newCell: () => new BurnerCell())
    {
        Justify = Align.Center,
    }.Named("Fuel");
    private readonly Image _flame = new(Icons.Fire, Sizes.CellLarge);
    private readonly Label _flyTime = Labels.Display();
    private readonly ProgressBar _futureBand = new(Theme.Hunger.WithAlpha(0.4f), ProgressBar.Thick);
    private readonly ProgressBar _band = new ProgressBar(Theme.Hunger, ProgressBar.Thick).Skinned(null);
    private readonly UISimpleButton _fuelScale = new UISimpleButton()
        .Named("FuelScale")
        .With(new InteractableComponent("FuelScale"));
    private readonly UISimpleButton _fill = Buttons
        .Plain("Burner.Fill", Icons.Plus)
        .With(new InteractableComponent("FillButton"));
    private readonly UISimpleButton _burn = Buttons
        .Primary("Burner.Burn", Icons.Fire)
        .With(new InteractableComponent("BurnButton"));
    private readonly Label _hint = Labels.Small().Centered();
    private float _targetFill;

    public BurnerPanel()
    {
        _fuelScale.With(_futureBand, _band).DisableTransform(true);
        var tank = Parts.Well(
            Parts.Showcase(_flame).Grow(),
            Labels.Section("Burner.FlightTime").Centered(),
            _flyTime,
            _fuelScale,
            _dragContainer.Inset(new Edges(0, Gap.Small)),
            _hint.Tall(40)
        );
        Add(
            new Column
            {
                tank.Grow(),
                new Row { _fill.Grow(), _burn.Grow() },
            }
        );
    }

    public List<AbstractDragCell> Cells => _dragContainer.Cells;

    public void Listen(
        IStorage fuel,
        Action onBurn,
        Action onFill,
        Action<int, IStorage> onClick,
        Action<int, IStorage> onDrop,
        UIDragItem dragItem,
        Action onScale
    )
    {
        _dragContainer.Initialize(fuel, true);
        _dragContainer.Listen(onClick, onDrop, dragItem);
        _burn.Listen(onBurn);
        _fill.Listen(onFill);
        _fuelScale.Listen(onScale);
    }

    public override void Unlisten()
    {
        _dragContainer.Unlisten();
        this.UnlistenControls();
    }

    public void SetFuel(int current, int future, int max)
    {
        (_targetFill, _futureBand.Value) = max > 0 ? ((float)current / max, (float)future / max) : (0, 0);
        _flyTime.Text = current < 1 ? "--:--" : TimeUtil.GetHMS(current);
        _flame.Color = current < 1 ? Theme.Dimmed : Color.White;
        _dragContainer.Refresh();
    }

    public void SetButtons(bool canBurn, bool canFill, string whyNotFill)
    {
        _burn.SetBlocked(!canBurn);
        _fill.SetBlocked(!canFill);
        _hint.Localize(
            canBurn ? "Burner.Hint.Burn"
            : canFill ? "Burner.Hint.Fill"
            : "Hint.Text." + whyNotFill
        );
    }

    public void PlayBurn()
    {
        _flame.PopIn();
        foreach (var cell in Cells.OfType<BurnerCell>().Where(cell => cell.Item is not null))
            cell.PlayBurn();
    }

    protected override void OnUpdate() =>
        _band.Value += (_targetFill - _band.Value) * MathF.Min(1, BandSpeed * Time.RealDelta);
}

/// <summary>A cell of the fuel store; what it held flares up when burnt.</summary>
public sealed class BurnerCell : UIDragItemCell
{
    private const float BurnSeconds = 1.1f;

    private readonly Image _flare = new Image(Icons.Fire) { Alpha = 0 }.ClickThrough();

    public BurnerCell()
    {
        SetBackground(Icons.Fire);
        Add(_flare);
    }

    public void PlayBurn()
    {
        (_flare.Alpha, _flare.Scale) = (1, 0.6f);
        _flare.FadeTo(0, BurnSeconds).Unscaled();
        _flare.ScaleTo(1.4f, BurnSeconds).Unscaled();
    }
}
