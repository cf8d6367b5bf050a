using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>An endless strip of prizes that runs past a marker and brakes on the drawn one.</summary>
public sealed class SuperboxWindowReceivePrize : FramedPopup
{
    private const int VisibleCells = 9;
    private const float Pitch = Sizes.CellLarge + Gap.Small;

    /// <summary>The strip's own unit: a cell's width. Speeds and distances below are counted in these.</summary>
    private const float CELL_SIZE = 216;

    // In cells a second; the strip never brakes below the least speed, and it brakes a tenth as hard in its last
    // two cells.
    private const float StartSpeed = 9;
    private const float SpeedDown = 1.3f;
    private const float LeastSpeed = 80 / CELL_SIZE;
    private const float SlowFor = 2;
    private const float NearestFrom = 4;
    private const float NearestTo = 7;

    /// <summary>The cell that stands at the marker when the strip starts: the strip begins six cells left of it.</summary>
    private const int FirstAtMarker = 6;

    private readonly UISimpleCell[] _cells =
    [
        .. Enumerable.Range(0, VisibleCells).Select(_ => new UISimpleCell(Sizes.CellLarge)),
    ];
    private readonly UISimpleCell _takeCell = new(Sizes.Picture);
    private readonly Label _name = Labels.Heading().Centered().Named("Prize");
    private readonly Column _result;
    private readonly Label _hint = Labels.Muted("Superbox.StopHint").Centered().At(Anchor.Center);
    private readonly UISimpleButton _stop = Buttons.Danger("Superbox.Stop");
    private readonly UISimpleButton _take = Buttons.Primary("Buttons.Take");
    private readonly UISimpleButton _again = Buttons.Price().Named("Again");
    private List<ItemForAdd> _items = [];
    private float _position;
    private float _speed;
    private float? _distance;
    private Action? _onEnd;

    public SuperboxWindowReceivePrize()
        : base("SuperBox.Name", Sizes.PopupWide + Sizes.Picture)
    {
        var marker = new Widget().Skinned(Theme.Highlight).Sized(Pitch + Gap.Small).At(Anchor.Center).ClickThrough();
        var strip = new Widget { _cells.Select(cell => cell.Floating(Anchor.Center)), marker }
            .Skinned(Theme.Well)
            .Tall(Pitch + Gap.Large)
            .Masked();
        _result = new Column { Parts.Showcase(_takeCell), _name };
        Frame.Close.Visible = false;
        // Until the strip stops, the place of the prize says how to win one.
        Frame.With(
            strip,
            new Widget { _result, _hint }.Tall(Sizes.Picture + Gap.Huge),
            Buttons.Row(_stop, _again, _take)
        );
    }

    public void Listen(Action onTake, Action onStop, Action onAgain)
    {
        _take.Listen(onTake);
        _stop.Listen(onStop);
        _again.Listen(onAgain);
    }

    public void RotateCells(List<ItemForAdd> items)
    {
        (_items, _position, _speed, _distance) = (items, items.Count * VisibleCells + FirstAtMarker, StartSpeed, null);
        _result.Visible = _take.Visible = _again.Visible = false;
        _stop.Visible = _hint.Visible = true;
        _stop.SetBlocked(false);
    }

    /// <summary>
    /// The places along the strip that lie more than four and less than seven cells past the marker, about to reach
    /// it. The prizes repeat along it.
    /// </summary>
    public List<int> GetNearestCells() =>
        [
            .. Enumerable
                .Range((int)(_position + NearestFrom), (int)(NearestTo - NearestFrom) + 2)
                .Where(place => place - _position is > NearestFrom and < NearestTo),
        ];

    /// <summary>Brakes onto the place, which comes to rest up to a third of a cell either side of the marker.</summary>
    public void StopRotation(int cell, Action onEnd)
    {
        (_distance, _onEnd) = (cell - _position + Rng.Range(-70, 70) / CELL_SIZE, onEnd);
        _stop.SetBlocked(true);
        _hint.Visible = false;
    }

    public void EndRotate(ItemForAdd prize, string name, int? againCost)
    {
        _takeCell.Set(prize);
        (_name.Text, _stop.Visible, _hint.Visible, _take.Visible, _again.Visible) = (
            name,
            false,
            false,
            true,
            againCost is not null
        );
        _again.Caption.Localize("Superbox.Again", againCost ?? 0);
        _result.PopIn();
    }

    protected override void OnUpdate()
    {
        if (_distance is not { } distance)
            _position += _speed * Time.RealDelta;
        else if (_onEnd is { } onEnd)
            Brake(distance, onEnd);
        foreach (var (index, cell) in _cells.Index())
        {
            var place = (int)MathF.Round(_position) + index - VisibleCells / 2;
            cell.Set(_items[place % _items.Count]);
            cell.Position = new((place - _position) * Pitch, 0);
        }
    }

    private void Brake(float distance, Action onEnd)
    {
        var down = _speed * SpeedDown * (distance < SlowFor ? 0.1f : 1);
        _speed = MathF.Max(_speed - Time.RealDelta * down, LeastSpeed);
        var step = _speed * Time.RealDelta;
        _position += step;
        _distance = distance - step;
        if (_distance > 0)
            return;
        _onEnd = null;
        onEnd();
    }
}
