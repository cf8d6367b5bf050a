namespace Survival.Ui;

/// <summary>The base of every button: it shrinks under a press and tells a tap from the start of a scroll.</summary>
public class UISimpleButton : Widget, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
{
    private const float TapTolerance = 35;
    private const float BlockedAlpha = 0.4f;

    private static readonly RunLocal<bool> Pressed = new();

    // Hidden from the designer: only subclasses change the press feedback.
    protected float _pressScale = 0.9f;
    protected float _pressTime = 0.1f;

    private Action? _callback;
    private Action<string>? _callbackWithUid;
    private Action<int>? _callbackWithId;
    private Action<bool, PointerEvent?>? _press;
    private Action<int, bool, PointerEvent?>? _pressExtended;
    private string _uid = "";
    private int _id;

    // The button's place in its row; a subclass that reports it reads it here.
    protected int _index;
    private bool _isBlocked;
    private List<Image>? _images;
    private Transform? _transformForScale;
    private bool _transformDisabled;
    private bool _isYoYoScale;
    private bool _isMarker;
    private bool _isInteractableComponent;
    private bool _isHovered;
    private bool _isDown;
    private Vector2 _mousePosition;
    private Row? _face;
    private Label? _caption;
    private Image? _icon;

    /// <summary>True from the press of any button but a marker until its release.</summary>
    public static bool IsPressed
    {
        get => Pressed.Value;
        set => Pressed.Value = value;
    }

    public bool IsBlocked => _isBlocked;

    /// <summary>The skins of the button's states; without one it keeps whatever skin it was given.</summary>
    public ButtonLook? Look
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Whether a tab or a card is the chosen one.</summary>
    public bool IsSelected
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The centred row that holds the icon and the caption.</summary>
    public Row Face => _face ??= new Row().Centered().Do(AddOwn).Do(face => face.SendToBack());

    public Label Caption => _caption ??= Labels.Strong().Centered().Tinted(CaptionColor).Do(Face.Add);

    public Image Icon => _icon ??= new Image(null, 28).Do(Face.Add).Do(icon => icon.SendToBack());

    private Transform Scaled => _transformForScale ?? Transform;
    private Color CaptionColor => IsBlocked ? Theme.Muted.WithAlpha(0.7f) : Look?.Text ?? Theme.Text;

    public virtual void Listen(Action? click) => _callback = click;

    public virtual void Listen(Action<string> click, string uid) => (_callbackWithUid, _uid) = (click, uid);

    public virtual void Listen(Action<int> click, int id) => (_callbackWithId, _id) = (click, id);

    public virtual void Listen(Action? click, Action<bool, PointerEvent?> press) =>
        (_callback, _press) = (click, press);

    public virtual void Listen(int index, Action<int, bool, PointerEvent?> pressExtended)
    {
        (_pressExtended, _index) = (pressExtended, index);
        _callback = null;
    }

    /// <summary>Drops every callback but the one that takes a uid, which stays until it is replaced.</summary>
    public virtual void Unlisten() => (_callback, _press, _pressExtended, _callbackWithId) = (null, null, null, null);

    /// <summary>
    /// Drops the click callback when it is the one given, so a view cannot drop another view's. It is what the
    /// click helpers' <c>UnlistenClick</c> removes: this button stands for the engine's own button there.
    /// </summary>
    public void Unlisten(Action click)
    {
        if (_callback == click)
            _callback = null;
    }

    public virtual void OnPointerDown(PointerEvent? pointer)
    {
        ReportPress(true, pointer);
        if (_isMarker)
            return;
        if (!_transformDisabled)
            DoScale(_pressScale);
        IsPressed = true;
        Restyle(ref _isDown, true);
        if (!_isInteractableComponent)
            _mousePosition = pointer?.Position ?? default;
    }

    public virtual void OnPointerUp(PointerEvent? pointer)
    {
        if (Release() && Vector2.Distance(pointer?.Position ?? default, _mousePosition) < TapTolerance)
            Click();
    }

    public virtual void Click()
    {
        if (IsBlocked)
            return;
        _callback?.Invoke();
        _callbackWithUid?.Invoke(_uid);
        _callbackWithId?.Invoke(_id);
    }

    public virtual void OnPointerClick(PointerEvent? pointer)
    {
        if (_isMarker || _isInteractableComponent)
            Click();
    }

    protected override void OnStart()
    {
        _isMarker = SceneObject.Get<IMarkerButton>() is not null;
        _isInteractableComponent = SceneObject.Get<IInteractableButton>() is not null;
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => Restyle(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Restyle(ref _isHovered, false);

    /// <summary>A blocked button is greyed and still answers a press, but does not click.</summary>
    public virtual void SetBlocked(bool state)
    {
        _isBlocked = state;
        _images ??= [.. Descendants().OfType<Image>()];
        foreach (var image in _images.Where(image => image.Sprite is not null))
            image.Color = image.Color.WithAlpha(state ? BlockedAlpha : 1);
        _caption?.Color = CaptionColor;
        Restyle();
    }

    public Tween DoScale(float scale) => ScaleOver(scale, _pressTime);

    public void DoYoYoScale(float scale, float loopTime)
    {
        if (_isYoYoScale)
            return;
        _isYoYoScale = true;
        ScaleOver(scale, loopTime).SetLoops(2, LoopType.Yoyo).OnComplete(() => _isYoYoScale = false);
    }

    public void SetTransformForScale(Transform transform) => _transformForScale = transform;

    public void DisableTransform(bool disable) => _transformDisabled = disable;

    /// <summary>Ends the press; true when it is for the release to decide on a click.</summary>
    protected bool Release()
    {
        ReportPress(false, null);
        if (_isMarker)
            return false;
        if (!_transformDisabled)
            DoScale(1);
        IsPressed = false;
        Restyle(ref _isDown, false);
        return !_isInteractableComponent;
    }

    private Tween ScaleOver(float scale, float seconds) =>
        Tween
            .To(() => Scaled.LocalScale.X, value => Scaled.LocalScale = new Vector3(value), scale, seconds)
            .SetTarget(Scaled)
            .Unscaled();

    private void ReportPress(bool pressed, PointerEvent? pointer)
    {
        _press?.Invoke(pressed, pointer);
        _pressExtended?.Invoke(_index, pressed, pointer);
    }

    private void Restyle<T>(ref T state, T value)
    {
        state = value;
        if (value is ButtonLook)
            _caption?.Color = CaptionColor;
        Restyle();
    }

    private void Restyle()
    {
        if (Look is not { } look)
            return;
        Skin =
            IsSelected && look.Selected is not null ? look.Selected
            : IsBlocked ? look.Disabled
            : _isDown ? look.Pressed
            : _isHovered ? look.Hover
            : look.Normal;
    }
}

/// <summary>A component whose object's buttons stand for a marker in the world: a release never clicks them.</summary>
public interface IMarkerButton;

/// <summary>A component whose object's buttons belong to an interactable of the world: the pointer's click clicks them.</summary>
public interface IInteractableButton;
