using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>An endless strip of prizes that runs past a marker and brakes on the drawn one.</summary>
public sealed class SuperboxWindowReceivePrize : FramedPopup
{
    private const int VisibleCells = 9;
    private const float Pitch = Sizes.CellLarge + Gap.Small;

    // In cells, and cells a second.
    private const float StartSpeed = 9;
    private const float LeastSpeed = 0.37f;
    private const float NearestFrom = 4;
    private const float NearestTo = 7;
    private const float StopScatter = 0.32f;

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
    private float? _stopAt;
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
        (_items, _position, _stopAt) = (items, items.Count * VisibleCells, null);
        _result.Visible = _take.Visible = _again.Visible = false;
        _stop.Visible = _hint.Visible = true;
        _stop.SetBlocked(false);
    }

    /// <summary>The places along the strip that are about to reach the marker. The prizes repeat along it.</summary>
    public List<int> GetNearestCells() =>
        [.. Enumerable.Range((int)(_position + NearestFrom) + 1, (int)(NearestTo - NearestFrom))];

    public void StopRotation(int cell, Action onEnd)
    {
        (_stopAt, _onEnd) = (cell + Rng.Range(-StopScatter, StopScatter), onEnd);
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
        if (_stopAt is not { } stopAt)
            _position += StartSpeed * Time.RealDelta;
        else
            Brake(stopAt);
        foreach (var (index, cell) in _cells.Index())
        {
            var place = (int)MathF.Round(_position) + index - VisibleCells / 2;
            cell.Set(_items[place % _items.Count]);
            cell.Position = new((place - _position) * Pitch, 0);
        }
    }

    private void Brake(float stopAt)
    {
        var speed = MathF.Max(LeastSpeed, StartSpeed * MathF.Min(1, (stopAt - _position) / NearestFrom));
        _position = Maths.MoveTowards(_position, stopAt, speed * Time.RealDelta);
        if (_position < stopAt || _onEnd is not { } onEnd)
            return;
        _onEnd = null;
        onEnd();
    }
}
