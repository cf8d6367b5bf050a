/*
 * Draws the sanctuary's window and plays its gate, while the manager that fills it decides what is
 * shown and when. On showing, the manager attaches the buttons' actions, calls SetView(true), then
 * sends the count, the lit sockets and the price. On opening, ShowDrop lays the prize cells behind
 * the doors, ShowOpenCircles turns the sockets away, and SetView(false) parts the doors and leaves
 * only the take button. The next SetView(true) shuts the gate again. Each TreasureCircle runs its
 * own fade frame by frame.
 */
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
    /// <summary>
    /// Kept just under the 2.25 seconds that the manager waits after the doors start before it lets
    /// Close and Help act again. A longer time here needs a longer wait there, or the window could
    /// close on moving doors.
    /// </summary>
    private const float DoorSeconds = 2.2f;

    private readonly Label _timeToRespawn = Labels.Muted().OneLine();
    private readonly Label _countReceived = Labels.Strong();
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _helpButton = Buttons.Icon(Icons.Question).Named("Help");
    private readonly Label _costSkull;
    private readonly UISimpleButton _openButton = Buttons
        .Primary("Treasure.Open")
        .Named("Open")
        .With(new InteractableComponent("OpenTreasure"));
    private readonly UISimpleButton _buyButton = Buttons.Price().Named("Buy");

    // The open button as it looks with no skull to open for: it takes no tap.
    private readonly Widget _disabledOpenButton = Buttons
        .Primary("Treasure.Open")
        .Do(button => button.SetBlocked(true))
        .ClickThrough()
        .Hidden();
    /// <summary>
    /// Nothing hides this button at construction: the first SetView(true) does, so that call must
    /// come before the window is used.
    /// </summary>
    private readonly UISimpleButton _takeRewardButton = Buttons.Good("Buttons.Take").Named("Take");
    private readonly List<TreasureCircle> _circles =
    [
        .. Enumerable.Range(0, Sockets).Select(_ => new TreasureCircle()),
    ];
    private readonly Widget _textAboutTime;
    private readonly Label _textTakeReward = Labels.Strong("Treasure.TakeReward").Hidden();
    private readonly Widget _topDoor = Door(Anchor.TopEdge);
    private readonly Widget _bottomDoor = Door(Anchor.BottomEdge);
    private readonly Grid _treasurePrizesPlace = new(Sockets) { Justify = Align.Center };
    private readonly Func<UISimpleCell> _treasurePrizeCellPrefab = () => new UISimpleCell(Sizes.CellLarge);
    private LocalizationManager? _localization;
    private Injector? _di;
    /// <summary>
    /// Where the doors stood on screen when they last began to part; 0 until the first opening.
    /// </summary>
    private float _bottomDoorY;
    private float _topDoorY;
    private readonly List<UISimpleCell> _cells = [];

    // The price of one more skull is said beside its button.
    private readonly Label _oneMore = Labels.Muted("Treasure.BuyOne").OneLine();
    private string _shownTime = "";

    public TreasuresMainWindowView()
    {
        var frame = new PopupFrame("Treasure.Header", Sizes.PopupWide);
        _closeButton = frame.Close;
        _costSkull = _buyButton.Caption;
        _textAboutTime = new Row { _countReceived.Grow(), _timeToRespawn };
        // The order of the children is the order of the layers: the prize cells lie under the
        // doors and the sockets over them. The mask cuts off the doors as they leave the frame,
        // which uncovers the prize.
        var gate = new Widget
        {
            _treasurePrizesPlace.At(Anchor.Center),
            _topDoor,
            _bottomDoor,
            new Row(Gap.Medium) { _circles }.At(Anchor.Center),
        }
            .Skinned(Theme.Well)
            .Tall(GateHeight)
            .Masked();
        Add(
            frame.With(
                gate,
                _textAboutTime,
                _textTakeReward,
                new Row(Gap.Medium)
                {
                    _helpButton,
                    new Spacer(),
                    _oneMore,
                    _buyButton,
                    _disabledOpenButton,
                    _openButton,
                    _takeRewardButton,
                }
            )
        );
    }

    /// <summary>
    /// Must have run before SetReceived and CreateNewPrizeCells, which use both fields without a
    /// null check.
    /// </summary>
    [Inject]
    private void Construct(LocalizationManager localization, Injector di) => (_localization, _di) = (localization, di);

    public void Listen(Action onOpen, Action onBuy, Action onTake, Action onHelp, Action onClose)
    {
        _takeRewardButton.Listen(onTake);
        _openButton.Listen(onOpen);
        _buyButton.Listen(onBuy);
        _helpButton.Listen(onHelp);
        _closeButton.Listen(onClose);
    }

    public override void Unlisten()
    {
        _takeRewardButton.Unlisten();
        _openButton.Unlisten();
        _buyButton.Unlisten();
        _helpButton.Unlisten();
        _closeButton.Unlisten();
    }

    /// <summary>The first view shows the counts; the other the prize behind the opening gate.</summary>
    public void SetView(bool firstView)
    {
        _textAboutTime.Visible = firstView;
        _textTakeReward.Visible = !firstView;
        // The shut places are recorded before the tweens move the doors, for the first view to
        // restore. Call this once per opening: a second call would record parted doors as shut
        // ones.
        if (!firstView)
        {
            _disabledOpenButton.Visible = false;
            ShowOpenButton(false);
            ShowBuyButton(false);
            _takeRewardButton.Visible = true;
            (_topDoorY, _bottomDoorY) = (_topDoor.ScreenPosition.Y, _bottomDoor.ScreenPosition.Y);
            // The doors part by their own height each, the top one up and the bottom one down.
            Tween
                .To(
                    () => _topDoor.Position.Y,
                    y => _topDoor.Position = _topDoor.Position with { Y = y },
                    GateHeight / 2,
                    DoorSeconds
                )
                .SetTarget(_topDoor)
                .Unscaled();
            // Both tweens run on unscaled time, like the manager's real-second delays, so the two
            // stay in step when game time slows or stops.
            Tween
                .To(
                    () => _bottomDoor.Position.Y,
                    y => _bottomDoor.Position = _bottomDoor.Position with { Y = y },
                    -GateHeight / 2,
                    DoorSeconds
                )
                .SetTarget(_bottomDoor)
                .Unscaled();
            return;
        }
        // The open and buy buttons are not brought back here, since they depend on the count: the
        // caller follows with ShowButtons.
        _takeRewardButton.Visible = false;
        // A 0 means that no opening has recorded a place yet, so the door stays where the layout
        // put it.
        foreach (var (door, y) in new[] { (_topDoor, _topDoorY), (_bottomDoor, _bottomDoorY) })
            if (y != 0)
            {
                door.ScreenPosition = door.ScreenPosition with { Y = y };
            }
    }

    public void ShowCircles(int count)
    {
        // The first sockets are lit: a count of 3 lights indexes 0 to 2, and a count above 5
        // simply lights them all.
        foreach (var (index, circle) in _circles.Index())
            circle.Enable(index < count);
    }

    public void ShowOpenCircles() => _circles.ForEach(circle => circle.ShowOpen());

    public void ShowOpenButton(bool show) => _openButton.Visible = show;

    public void ShowBuyButton(bool show) => _oneMore.Visible = _buyButton.Visible = show;

    public void SetReceived(int count, int max) =>
        _countReceived.Text = string.Format(_localization!.Get("Treasure.Received"), count, max);

    /// <summary>With none held the dimmed open button stands in for the open button; the buy button shows while there is room.</summary>
    public void ShowButtons(int count, int max)
    {
        // With a max of 5, a count of 0 gives the dimmed button and buy, 3 gives open and buy, and
        // 5 gives open alone.
        _disabledOpenButton.Visible = count == 0;
        ShowOpenButton(count > 0);
        // The manager calls ShowCostBuy after this, which hides the button again when one more
        // skull has no price.
        ShowBuyButton(count < max);
    }

    public void SetCost(int cost) => _costSkull.Text = $"{cost}";

    public void ShowOpenGate() => SetView(false);

    public void DestroyOldPrizeCells()
    {
        foreach (var cell in _cells)
            cell.Destroy();
        // Forgets the destroyed cells, so that the next drop does not destroy them a second time.
        _cells.Clear();
    }

    public void CreateNewPrizeCells(IEnumerable<ItemForAdd> prizes)
    {
        foreach (var prize in prizes)
        {
            var cell = _treasurePrizeCellPrefab();
            _treasurePrizesPlace.Add(cell);
            cell.Set(prize);
            // The cell comes from a plain factory, not from the container, so its dependencies are
            // filled in by hand.
            _di!.Inject(cell.SceneObject);
            _cells.Add(cell);
        }
    }

    /// <summary>The prize behind the gate, in place of any earlier one.</summary>
    public void ShowDrop(IEnumerable<ItemForAdd> prizes)
    {
        DestroyOldPrizeCells();
        CreateNewPrizeCells(prizes);
    }

    public void SetTime(string time)
    {
        // The manager sends the time on every step; the label is written only when the text
        // differs from the last one.
        if (time != _shownTime)
            _timeToRespawn.Text = _shownTime = time;
    }

    /// <summary>
    /// Each door is half the gate, 144 high, so the two meet in the middle and cover it whole.
    /// </summary>
    private static Widget Door(Anchor edge) => new Widget().Skinned(Theme.Card).Tall(GateHeight / 2).At(edge);
}

/// <summary>One socket of the gate: a filled one's skull and glow fade in, and go out as the gate opens.</summary>
public sealed class TreasureCircle : Widget
{
    /// <summary>
    /// The doors start 1.5 seconds into this, so the sockets are still turning and fading while the
    /// gate parts.
    /// </summary>
    private const float OpenSeconds = 3;

    private readonly float _alphaSpeed = 2;
    private readonly List<Image> _fillImages;
    /// <summary>
    /// Change of the fill's opacity per second: positive fades in, negative fades out, 0 is at
    /// rest.
    /// </summary>
    private float _plus;
    private float _currentAlpha;
    private bool _isEnable;

    public TreasureCircle()
    {
        _fillImages =
        [
            new Image(Icons.Glow) { Color = Theme.Thirst }.Inset(-Gap.Small),
            new Image(Icons.Skull).Inset(Gap.Medium),
        ];
        this.Sized(Sizes.CellLarge)
            .With(
                new Image(Icons.Disc) { Color = Theme.Night },
                _fillImages[0],
                new Image(Icons.Ring) { Color = Theme.Brass },
                _fillImages[1]
            );
        Enable(false);
    }

    public void Enable(bool on)
    {
        // Undoes the fade of the whole circle that ShowOpen leaves behind.
        Alpha = 1;
        // The fade starts from 0 even for a socket already lit, so after a purchase all the filled
        // ones fade in again, over half a second at 2 per second.
        if (on)
            (_plus, _currentAlpha) = (_alphaSpeed, 0);
        else
        {
            _plus = 0;
            // At rest OnUpdate returns early, so the fill has to be made transparent here.
            _fillImages.ForEach(image => image.Color = Color.White.WithAlpha(0));
        }
        _isEnable = on;
    }

    /// <summary>
    /// The circle turns by the angle as written, nearly once round: our tweens turn an angle as a value and have no
    /// mode that takes the shorter way.
    /// </summary>
    public void ShowOpen()
    {
        Tween
            .To(() => 0f, turn => Angle = turn, -350, OpenSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .Unscaled()
            .OnComplete(OnEndRotate);
        this.FadeTo(0, OpenSeconds).Unscaled();
        // At -4 per second a full skull is gone in a quarter of a second, well before the circle
        // itself has faded. An empty socket has no fill to put out and only turns and fades.
        if (_isEnable)
            _plus = -2 * _alphaSpeed;
    }

    /// <summary>
    /// The turn stops at -350, so the circle is set upright for its next showing; the fade lasts as
    /// long as the turn, which hides the jump.
    /// </summary>
    public void OnEndRotate() => Angle = 0;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_plus == 0)
            return;
        _currentAlpha += _plus * Time.Delta;
        // Reaching a bound ends the fade. The lower test is strict, so a fade that starts at 0
        // survives a frame with no elapsed time.
        if (_currentAlpha >= 1 || _currentAlpha < 0)
            (_currentAlpha, _plus) = (Math.Clamp(_currentAlpha, 0, 1), 0);
        _fillImages.ForEach(image => image.Color = Color.White.WithAlpha(_currentAlpha));
    }
}
