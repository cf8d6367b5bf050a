using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>An endless strip of prizes that runs past a marker and brakes on the drawn one.</summary>
public sealed class SuperboxWindowReceivePrize : FramedPopup, IPopUp
{
    /// <summary>The spacing of the cells along the strip, in the strip's own units.</summary>
    public const float CELL_SIZE = 216;

    private const float Pitch = Sizes.CellLarge + Gap.Small;

    private readonly UISimpleButton _onTakeButton = Buttons.Primary("Buttons.Take");
    private readonly UISimpleButton _onStopButton = Buttons.Danger("Superbox.Stop");
    private readonly UISimpleButton _onAgainButton = Buttons.Price().Named("Again");
    private readonly Label _costAgain;
    private readonly Func<SuperboxReceivePrizeCell> _cellPrefab = () => new SuperboxReceivePrizeCell();
    private readonly Widget _placeForCells = new Widget().At(Anchor.Fill);
    private readonly UISimpleCell _takeCell = new(Sizes.Picture);
    private readonly Label _nameTakeItemText = Labels.Heading().Centered().Named("Prize");
    private readonly Widget _mask;
    private readonly Column _result;
    private readonly Label _hint = Labels.Muted("Superbox.StopHint").Centered().At(Anchor.Center);

    // In strip units a second, and how hard the strip brakes.
    private float _startSpeed = 9 * CELL_SIZE;
    private float _speedDown1 = 1.3f;

    private readonly List<SuperboxReceivePrizeCell> _cells = [];
    private bool _isRotateWithoutStop;
    private bool _isRotateWithStop;
    private float _speed;
    private float _distance;
    private Action? _onEnd;

    public SuperboxWindowReceivePrize()
        : base("SuperBox.Name", Sizes.PopupWide + Sizes.Picture)
    {
        _costAgain = _onAgainButton.Caption;
        var again = Labels.Strong("Superbox.Again");
        _onAgainButton.Face.Add(again);
        again.SendToBack();
        var marker = new Widget().Skinned(Theme.Highlight).Sized(Pitch + Gap.Small).At(Anchor.Center).ClickThrough();
        _mask = new Widget { marker, _placeForCells }
            .Skinned(Theme.Well)
            .Tall(Pitch + Gap.Large)
            .Masked();
        _result = new Column { Parts.Showcase(_takeCell), _nameTakeItemText };
        Frame.Close.Visible = false;
        // Until the strip stops, the place of the prize says how to win one.
        Frame.With(
            _mask,
            new Widget { _result, _hint }.Tall(Sizes.Picture + Gap.Huge),
            Buttons.Row(_onStopButton, _onAgainButton, _onTakeButton)
        );
    }

    public void Listen(Action onTake, Action onStop, Action onAgain)
    {
        _onTakeButton.Listen(onTake);
        _onStopButton.Listen(onStop);
        _onAgainButton.Listen(onAgain);
    }

    public override void Unlisten()
    {
        _onTakeButton.Unlisten();
        _onStopButton.Unlisten();
        _onAgainButton.Unlisten();
    }

    public void CreateCell(int index, string icon, int amount)
    {
        var cell = _cellPrefab();
        _placeForCells.Add(cell);
        cell.Index = index;
        cell.Set(icon, amount);
        _cells.Add(cell);
    }

    public void ClearCells()
    {
        foreach (var cell in _cells)
            cell.Destroy();
        _cells.Clear();
        _result.Visible = false;
    }

    public void MaskEnabled(bool state) => _mask.Masks = state;

    public void RotateCells()
    {
        foreach (var (k, cell) in _cells.Index())
            cell.X = (k - 6) * CELL_SIZE;
        _isRotateWithoutStop = true;
        _speed = -_startSpeed;
        _hint.Visible = true;
        _onStopButton.SetBlocked(false);
    }

    /// <summary>The prizes of the cells that stand more than four and less than seven cells right of the middle.</summary>
    public List<int> GetNearestIndexes() =>
        [.. _cells.Where(cell => cell.X > 4 * CELL_SIZE && cell.X < 7 * CELL_SIZE).Select(cell => cell.Index)];

    public void StopRotation(int stopIndex, Action onEnd)
    {
        _isRotateWithoutStop = false;
        _onEnd = onEnd;
        var target = _cells.First(cell => cell.Index == stopIndex);
        _distance = target.X + Rng.Range(-70, 70);
        _isRotateWithStop = true;
        _hint.Visible = false;
        // Stop is pressed once a spin. Pressed again while the strip brakes, it would draw anew, multiply the coins'
        // weights in the box's table each time, and set the strip a new way to go: pressed often enough, it never stops.
        _onStopButton.SetBlocked(true);
    }

    public void EndRotate(string icon, int quantity, string name)
    {
        _takeCell.Set(new ItemForAdd("", quantity, icon));
        _nameTakeItemText.Text = name;
        _result.PopIn();
    }

    public void ShowTakeButton(bool show)
    {
        _onTakeButton.Visible = show;
        _onStopButton.Visible = !show;
    }

    public void ShowAgainButton(bool isAgain) => _onAgainButton.Visible = isAgain;

    public void SetAgainCost(int cost) => _costAgain.Text = cost.ToString();

    protected override void OnUpdate()
    {
        var delta = Time.RealDelta;
        if (_isRotateWithoutStop)
        {
            foreach (var cell in _cells)
                cell.X += _speed * delta;
            Wrap();
        }
        if (!_isRotateWithStop)
            return;
        var k = _speed * _speedDown1 * (_distance < 2 * CELL_SIZE ? 0.1f : 1);
        _speed = MathF.Min(_speed - delta * k, -80);
        foreach (var cell in _cells)
            cell.X += _speed * delta;
        Wrap();
        _distance -= MathF.Abs(_speed * delta);
        if (_distance > 0)
            return;
        _isRotateWithStop = false;
        _onEnd?.Invoke();
    }

    // A cell gone far past the left end comes round to the right of the last.
    private void Wrap()
    {
        foreach (var cell in _cells.Where(cell => cell.X < -10 * CELL_SIZE).ToList())
        {
            cell.BringToFront();
            cell.X = _cells.Max(other => other.X) + CELL_SIZE;
        }
    }
}

/// <summary>One prize on the strip.</summary>
public sealed class SuperboxReceivePrizeCell : Widget
{
    private const float Pitch = Sizes.CellLarge + Gap.Small;

    private readonly ItemCell _cell = new(Sizes.CellLarge);
    private string _icon = "";
    private int _amount;

    public SuperboxReceivePrizeCell() => this.With(_cell).Floating(Anchor.Center);

    /// <summary>The prize's place in the box's list.</summary>
    public int Index;

    /// <summary>Where the cell stands along the strip, in the strip's units: 0 is under the marker.</summary>
    public float X
    {
        get;
        set
        {
            field = value;
            Position = new(value * Pitch / SuperboxWindowReceivePrize.CELL_SIZE, 0);
        }
    }

    public void Set(string icon, int amount)
    {
        (_icon, _amount) = (icon, amount);
        _cell.Set(icon, amount.ToString());
    }

    public string GetIcon() => _icon;

    public int GetAmount() => _amount;
}
