using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A stone gate with five skull sockets; it parts to show the prize.</summary>
public sealed class TreasuresMainWindowView : AbstractWindowPrefab
{
    private const int Sockets = 5;
    private const float GateHeight = 288;
    private const float DoorSeconds = 2.2f;
    private const float CircleSeconds = 3;

    private readonly PopupFrame _frame = new("Treasure.Header", Sizes.PopupWide);
    private readonly List<TreasureCircle> _circles =
    [
        .. Enumerable.Range(0, Sockets).Select(_ => new TreasureCircle()),
    ];
    private readonly Widget _topDoor = Door(Anchor.TopEdge);
    private readonly Widget _bottomDoor = Door(Anchor.BottomEdge);
    private readonly RewardsGrid _prizes = new();
    private readonly Label _count = Labels.Strong();
    private readonly Label _time = Labels.Muted().OneLine();
    private readonly UISimpleButton _help = Buttons.Icon(Icons.Question).Named("Help");
    private readonly Label _oneMore = Labels.Muted("Treasure.BuyOne").OneLine();
    private readonly UISimpleButton _buy = Buttons.Price();
    private readonly UISimpleButton _open = Buttons
        .Primary("Treasure.Open")
        .With(new InteractableComponent("OpenTreasure"));
    private readonly UISimpleButton _take = Buttons.Good("Buttons.Take");
    private int _shownSeconds = -1;

    public TreasuresMainWindowView()
    {
        var gate = new Widget
        {
            _prizes.At(Anchor.Center),
            _topDoor,
            _bottomDoor,
            new Row(Gap.Medium) { _circles }.At(Anchor.Center),
        }
            .Skinned(Theme.Well)
            .Tall(GateHeight)
            .Masked();
        Add(
            _frame.With(
                gate,
                new Row { _count.Grow(), _time },
                new Row(Gap.Medium) { _help, new Spacer(), _oneMore, _buy, _open, _take }
            )
        );
    }

    public void Listen(Action onOpen, Action onBuy, Action onTake, Action onHelp, Action onClose)
    {
        _open.Listen(onOpen);
        _buy.Listen(onBuy);
        _take.Listen(onTake);
        _help.Listen(onHelp);
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>The gate shut, with the skulls held and the price of one more (0 when none is for sale).</summary>
    public void ShowSkulls(int count, int max, int price)
    {
        Tween.Kill(_topDoor);
        _topDoor.Position = _bottomDoor.Position = Vector2.Zero;
        ShowCircles(count);
        SetReceived(count, max);
        ShowButtons(count, max);
        ShowBuyButton(price != 0);
        SetCost(price);
        (_time.Visible, _take.Visible) = (true, false);
        DestroyOldPrizeCells();
    }

    public void ShowCircles(int count) => _circles.ForEach(circle => circle.Enable(_circles.IndexOf(circle) < count));

    public void SetReceived(int count, int max) => _count.Localize("Treasure.Received", count, max);

    /// <summary>With none held the open button stands dimmed; the buy button shows while there is room.</summary>
    public void ShowButtons(int count, int max)
    {
        ShowOpenButton(true);
        _open.SetBlocked(count == 0);
        ShowBuyButton(count < max);
    }

    public void ShowOpenButton(bool show) => _open.Visible = show;

    public void ShowBuyButton(bool show) => _oneMore.Visible = _buy.Visible = show;

    public void SetCost(int cost) => _buy.Caption.Text = $"{cost}";

    public void ShowOpenCircles(IEnumerable<ItemForAdd> prizes)
    {
        ShowDrop(prizes);
        ShowOpenButton(false);
        ShowBuyButton(false);
        _circles.ForEach(circle => circle.ShowOpen(CircleSeconds));
    }

    /// <summary>The prize behind the gate, in place of any earlier one.</summary>
    public void ShowDrop(IEnumerable<ItemForAdd> prizes)
    {
        DestroyOldPrizeCells();
        CreateNewPrizeCells(prizes);
    }

    public void DestroyOldPrizeCells() => _prizes.Set([]);

    public void CreateNewPrizeCells(IEnumerable<ItemForAdd> prizes) => _prizes.Set(prizes);

    public void ShowOpenGate()
    {
        _count.Localize("Treasure.TakeReward");
        _time.Visible = false;
        _take.PopIn();
        Tween
            .To(
                () => 0f,
                y => (_topDoor.Position, _bottomDoor.Position) = (new(0, y), new(0, -y)),
                GateHeight / 2,
                DoorSeconds
            )
            .SetTarget(_topDoor)
            .Unscaled();
    }

    public void SetTime(int seconds)
    {
        if (seconds != _shownSeconds)
            _time.Localize("Treasure.NewSkullsIn", TimeUtil.GetHMS(_shownSeconds = seconds));
    }

    private static Widget Door(Anchor edge) => new Widget().Skinned(Theme.Card).Tall(GateHeight / 2).At(edge);
}

/// <summary>One socket of the gate.</summary>
public sealed class TreasureCircle : Widget
{
    private const float FadeSeconds = 0.5f;

    private readonly Image _glow = new Image(Icons.Glow) { Color = Theme.Thirst, Alpha = 0 }.Inset(-Gap.Small);
    private readonly Image _skull = new Image(Icons.Skull).Inset(Gap.Medium);
    private bool _isEnable;

    public TreasureCircle() =>
        this.Sized(Sizes.CellLarge)
            .With(
                new Image(Icons.Disc) { Color = Theme.Night },
                _glow,
                new Image(Icons.Ring) { Color = Theme.Brass },
                _skull
            );

    /// <summary>A filled socket's glow fades in; an empty one has none at once.</summary>
    public void Enable(bool isFilled)
    {
        Tween.Kill(this);
        Tween.Kill(_glow);
        (Alpha, Angle, _skull.Color) = (1, 0, isFilled ? Color.White : Theme.Dimmed.WithAlpha(0.25f));
        _isEnable = isFilled;
        if (isFilled)
            _glow.FadeTo(1, FadeSeconds).Unscaled();
        else
            _glow.Alpha = 0;
    }

    /// <summary>The socket turns and fades away as the gate opens; a filled one's glow goes out twice as fast.</summary>
    public void ShowOpen(float seconds)
    {
        Tween
            .To(() => 0f, turn => (Angle, Alpha) = (-350 * turn, 1 - turn), 1, seconds)
            .SetTarget(this)
            .Unscaled()
            .OnComplete(OnEndRotate);
        if (_isEnable)
            _glow.FadeTo(0, FadeSeconds / 2).Unscaled();
    }

    private void OnEndRotate() => Angle = 0;
}
