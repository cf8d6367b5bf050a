using Survival.Inventory;

namespace Survival.Ui;

/// <summary>Opens a bubble that explains the widget it is on when that widget is clicked.</summary>
public class HintStatusComponent(string uid = "", HintDirection direction = HintDirection.Under)
    : Component,
        IPointerClick
{
    private HintDirection _direction = direction;
    private Transform? _point;
    private Vector3 _shift;
    private bool _isCellAsItem;
    private bool _isClickDisable;
    private bool _isListening = true;
    private HintStatusData? _data;

    /// <summary>The key of the texts; an empty one shows nothing.</summary>
    public string Uid { get; set; } = uid;

    /// <summary>Whether this widget's bubble is open.</summary>
    public bool IShowNow { get; private set; }

    protected HintStatusManager? Manager => TryResolve<HintStatusManager>();

    /// <summary>The given point, or else the middle of the widget's side that faces the bubble.</summary>
    private Vector2 Point
    {
        get
        {
            var rect = SceneObject.Get<Widget>()?.ScreenRect ?? default;
            var side = Vector2.One - HintStatusView.AnchorFor(_data is null ? _direction : HintDirection.Above).Pivot;
            var point = _point is null
                ? rect.Min + rect.Size * side
                : new Vector2(_point.Position.X, _point.Position.Y);
            return point + new Vector2(_shift.X, _shift.Y);
        }
    }

    public void Set(
        string uid,
        Transform? point = null,
        Vector3 shift = default,
        HintDirection direction = HintDirection.Above
    ) => (Uid, _point, _shift, _direction) = (uid, point, shift, direction);

    public void SetCellAsItem() => _isCellAsItem = true;

    public void SetUid(string uid) => Uid = uid;

    public void ChangeDataUid(string uid) => _data?.Uid = uid;

    public void SetClickDisable(bool on) => _isClickDisable = on;

    public void SetButtonTransformDisable(bool on) => SceneObject.Get<UISimpleButton>()?.DisableTransform(on);

    public void Init() => _isListening = true;

    public void UnListen() => _isListening = false;

    public void SetHintWithButton(
        string uid,
        string localKey,
        Action? onButtonClick,
        Action<HintStatusDataBase>? onHintClick
    )
    {
        (Uid, _isListening) = (uid, true);
        _data = new HintStatusData
        {
            Uid = uid,
            LocalKey = localKey,
            OnHintClick = onHintClick,
            OnButtonClick = onButtonClick,
        };
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!_isListening)
            return;
        if (_data is null)
            Click();
        else if (!_isClickDisable)
            ShowWithButton(_data);
    }

    public void Click()
    {
        // A cell that holds an item describes the item itself.
        if (Uid.Length > 0 && (_isCellAsItem || SceneObject.Get<UIDragItemCell>()?.Item is null))
            Show(noCloseByPress: false);
    }

    public void ShowNow() => Show(noCloseByPress: true);

    public void CloseHint() => IShowNow = false;

    protected override void OnDisabled()
    {
        if (IShowNow)
            Manager?.Close();
    }

    private void Show(bool noCloseByPress)
    {
        var type = _isCellAsItem || SceneObject.Get<IItemSlot>() is not null ? HintType.Item : HintType.Status;
        Manager?.Show(Point, Uid, _direction, type, HintViewType.Base, CloseHint, noCloseByPress);
        IShowNow = true;
    }

    private void ShowWithButton(HintStatusData data)
    {
        data.OnHintClick?.Invoke(data);
        (data.Point, data.OnClose) = (Point, CloseHint);
        Manager?.ShowHintButton(data);
        IShowNow = true;
    }
}
