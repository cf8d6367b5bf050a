using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The burner's tank, its five fuel cells and the fill and burn buttons.</summary>
public sealed class BurnerPanel : AbstractPanel
{
    // Eased at 1 a second, the band took three seconds to come near the tank's level after a burn, and stood four
    // fifths full under "The tank is full."; at 5 it is there within the time the words take to be read.
    private const float SpeedChangeScoreBand = 5;

    private readonly UIDragContainerDisplay _dragContainer = new UIDragContainerDisplay(newCell: () => new BurnerCell())
    {
        Justify = Align.Center,
    }.Named("Fuel");
    private readonly Image _flame = new(Icons.Fire, Sizes.CellLarge);
    private readonly Label _flyTime = Labels.Display();
    private readonly ProgressBar _futureBand = new(Theme.Hunger.WithAlpha(0.4f), ProgressBar.Thick);
    private readonly ProgressBar _band = new ProgressBar(Theme.Hunger, ProgressBar.Thick)
        .Skinned(null)
        .Named("FuelBand");
    private readonly UISimpleButton _fuelScale = new FuelScaleButton()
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
    private bool _isOpening;
    private bool _isTankFull;

    public BurnerPanel()
    {
        _fuelScale.With(_futureBand, _band);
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
        _isOpening = true;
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
        _isTankFull = current >= max;
        // The band eases towards a change made while the panel is open; as the panel opens it stands at the tank's
        // level, for one still easing up from where it was last seen read as a tank four fifths full under
        // "The tank is full."
        if (_isOpening)
            (_band.Value, _isOpening) = (_targetFill, false);
        _flyTime.Text = current < 1 ? "--:--" : TimeUtil.GetHMS(current);
        _flame.Color = current < 1 ? Theme.Dimmed : Color.White;
        _dragContainer.Refresh();
    }

    public void SetButtons(bool canBurn, bool canFill, string whyNotFill)
    {
        _burn.SetBlocked(!canBurn);
        _fill.SetBlocked(!canFill);
        // The hint says why the fill button is off, and only then.
        _hint.Visible = !canFill;
        // With fuel still in the cells the tank is full only once that is burnt, which the words say.
        if (!canFill)
            _hint.Localize(
                "Hint.Text." + whyNotFill + (canBurn && !_isTankFull && whyNotFill == "MaxFuelForFill" ? ".Burn" : "")
            );
    }

    public void PlayBurn()
    {
        _flame.PopIn();
        foreach (var cell in Cells.OfType<BurnerCell>().Where(cell => cell.Item is not null))
            cell.PlayBurn();
    }

    protected override void OnUpdate()
    {
        if (!Maths.Approximately(_band.Value, _targetFill))
            _band.Value += (_targetFill - _band.Value) * SpeedChangeScoreBand * Time.RealDelta;
    }
}

/// <summary>The fuel scale gives a little under a press.</summary>
internal sealed class FuelScaleButton : UISimpleButton
{
    public FuelScaleButton() => (_pressScale, _pressTime) = (0.99f, 0.05f);
}

/// <summary>A cell of the fuel store; what it held flares up when burnt.</summary>
public sealed class BurnerCell : UIDragItemCell
{
    private const float BurnSeconds = 1.1f;

    private readonly Image _animationIcon = new Image((string?)null) { Visible = false }.ClickThrough();

    public BurnerCell()
    {
        SetBackground(Icons.Fire, "");
        Add(_animationIcon);
    }

    /// <summary>What the cell held shows on its burn for a moment.</summary>
    public void PlayBurn()
    {
        (_animationIcon.SpriteName, _animationIcon.Visible) = (Icon.SpriteName, true);
        Delay.RealSeconds(BurnSeconds, () => _animationIcon.Visible = false, this);
    }
}
