using Survival.Inventory;

namespace Survival.Ui;

/// <summary>Opens a bubble that explains the widget it is on when that widget is clicked.</summary>
public class HintStatusComponent(string uid = "", HintDirection direction = HintDirection.Under)
    : Component,
        IPointerClick
{
    // Every hint that has woken, so that a tap can take the open mark from the others.
    private static readonly RunLocal<List<HintStatusComponent>> _list = new(() => []);

    private string _uid = uid;
    private Transform? _point;
    private Vector3 _shift;
    private bool _isCellAsItem;
    private HintDirection _direction = direction;
    private HintViewType _viewType = HintViewType.Base;

    // The tap: the widget's own click here, bound to what the hint does (none while unbound).
    private Action? _button;
    private UIDragItemCell? _cell;
    private IItemSlot? _slot;
    private bool _isClickDisable;
    private Action? _onButtonClick;
    private HintStatusData? _data;
    protected HintStatusManager? _hintStatusManager;

    /// <summary>The key of the texts; an empty one shows nothing.</summary>
    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    /// <summary>Whether this widget's bubble is open.</summary>
    public bool IShowNow;

    /// <summary>
    /// The given point, or else the middle of the widget's side that faces the bubble: our hints are made by code, and
    /// most have no point of their own to aim at, which a template would have been given in the editor.
    /// </summary>
    private Vector2 Point
    {
        get
        {
            var rect = SceneObject.Get<Widget>()?.ScreenRect ?? default;
            var side =
                Vector2.One
                - HintStatusView
                    .AnchorFor(_viewType == HintViewType.CenterWithButton ? HintDirection.Above : _direction)
                    .Pivot;
            var point = _point is null
                ? rect.Min + rect.Size * side
                : new Vector2(_point.Position.X, _point.Position.Y);
            return point + new Vector2(_shift.X, _shift.Y);
        }
    }

    [Inject]
    private void Construct(HintStatusManager? hintStatusManager = null) => _hintStatusManager = hintStatusManager;

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => _list.Value.Remove(this);

    public void Set(
        string uid,
        Transform? point = null,
        Vector3 shift = default,
        HintDirection direction = HintDirection.Above
    ) => (_uid, _point, _shift, _direction) = (uid, point, shift, direction);

    public void SetCellAsItem() => _isCellAsItem = true;

    public void SetUid(string uid) => _uid = uid;

    public void ChangeDataUid(string uid) => _data?.Uid = uid;

    public void SetClickDisable(bool on) => _isClickDisable = on;

    public void SetButtonTransformDisable(bool on) => SceneObject.Get<UISimpleButton>()?.DisableTransform(on);

    /// <summary>The wake-up: the cell and slot on the object, the shared list, and the tap bound to <see cref="Click"/>.</summary>
    public void Init()
    {
        _cell = SceneObject.Get<UIDragItemCell>();
        _slot = SceneObject.Get<IItemSlot>();
        if (!_list.Value.Contains(this))
            _list.Value.Add(this);
        if (_viewType != HintViewType.CenterWithButton)
            _button = Click;
    }

    public void UnListen() => _button = null;

    public void SetHintWithButton(
        string uid,
        string localKey,
        Action? onButtonClick,
        Action<HintStatusDataBase>? onHintClick
    )
    {
        _uid = uid;
        _onButtonClick = onButtonClick;
        _viewType = HintViewType.CenterWithButton;
        _data = new HintStatusData
        {
            Uid = uid,
            LocalKey = localKey,
            OnHintClick = onHintClick,
            OnButtonClick = () => _onButtonClick?.Invoke(),
        };
        _button = OnButtonHintClick;
    }

    public void OnPointerClick(PointerEvent pointer) => _button?.Invoke();

    public void Click()
    {
        if (_uid.Length == 0)
            return;
        if (_isCellAsItem)
        {
            IShowNow = true;
            Show(HintType.Item, noCloseByPress: false);
            return;
        }
        // A cell that holds an item describes the item itself.
        if (_cell?.Item is not null)
            return;
        MarkShown();
        Show(_slot is not null ? HintType.Item : HintType.Status, noCloseByPress: false);
    }

    public void ShowNow()
    {
        MarkShown();
        Show(_slot is not null ? HintType.Item : HintType.Status, noCloseByPress: true);
    }

    public void CloseHint() => IShowNow = false;

    protected override void OnDisabled() => _hintStatusManager?.Close();

    private void MarkShown()
    {
        foreach (var hint in _list.Value)
            hint.IShowNow = false;
        IShowNow = true;
    }

    private void Show(HintType type, bool noCloseByPress) =>
        _hintStatusManager?.Show(Point, _uid, _direction, type, _viewType, CloseHint, noCloseByPress);

    private void OnButtonHintClick()
    {
        if (_isClickDisable || _data is not { } data)
            return;
        data.OnHintClick?.Invoke(data);
        IShowNow = true;
        (data.Point, data.OnClose) = (Point, CloseHint);
        _hintStatusManager?.ShowHintButton(data);
    }
}
