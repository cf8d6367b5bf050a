using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>A trigger asks for its popup.</summary>
public sealed class DescriptionClick : Signal<BaseObjectDescription>;

/// <summary>A trigger was dismissed or went away.</summary>
public sealed class DescriptionHide : Signal<BaseObjectDescription>;

/// <summary>Makes the widget it is on open a description popup, and places that popup beside the widget.</summary>
public abstract class BaseObjectDescription : Component
{
    /// <summary>The screen that the popup's measures were drawn for.</summary>
    private static readonly Vector2 MainScreen = new(1080, 720);

    private DescriptionClick? _onClick;
    private DescriptionHide? _onHide;
    private BaseDescription? _target;
    private Action? _onScaled;
    private float _windowWidth,
        _windowHeight;
    private Widget? _rectTransform;
    private Vector2 _currentSide;

    /// <summary>The popup being placed, and what it does once placed.</summary>
    protected BaseDescription? Target => _target;
    protected Action? OnScaled => _onScaled;
    private float _gapX,
        _gapY,
        _offsetX,
        _offsetY;
    private Vector2 _centerVect,
        _deltaScreen;
    private float _targetWindowWidth,
        _targetWindowHeight,
        _targetCorrectWindowWidth,
        _targetCorrectWindowHeight;
    private float _dotRL,
        _dotUD,
        _dotRLFull,
        _dotUDFull;
    private Vector2 _vectMin,
        _vectMax,
        _vector3Up,
        _vector3Left,
        _rightDown,
        _leftUp,
        _leftDown,
        _currentPosition;

    public abstract ObjectDescriptionType Type { get; }
    public abstract string Name { get; }
    public abstract string Icon { get; }
    public bool IsVisible { get; private set; }

    /// <summary>Room for the popup's arrow between this widget and the popup.</summary>
    private readonly float _arrowGap = 30;

    /// <summary>How far from the ends of a side the popup's middle stays as it slides along it.</summary>
    private readonly float _offset = 50;

    /// <summary>A scene without the popups gives none, and the trigger then asks no one.</summary>
    [Inject]
    private void Construct(DescriptionClick? onClick = null, DescriptionHide? onHide = null) =>
        (_onClick, _onHide) = (onClick, onHide);

    /// <summary>Places the filled popup beside this widget on the next frame, facing the middle of the screen.</summary>
    public void Init(BaseDescription target, Action onScaled)
    {
        (_target, _onScaled) = (target, onScaled);
        StartRoutine(CalculateNextFrame());

        IEnumerator CalculateNextFrame()
        {
            yield return null;
            Calculate();
        }
    }

    private bool _isMeasured;

    /// <summary>This widget's halves with their gaps and margins, the screen's middle and its scale to the reference.</summary>
    private void Measure()
    {
        var half = Own.Size / 2;
        (_windowWidth, _windowHeight) = (half.X, half.Y);
        (_gapX, _gapY) = (_arrowGap + _windowWidth, _arrowGap + _windowHeight);
        (_offsetX, _offsetY) = (_windowWidth + _offset, _windowHeight + _offset);
        _centerVect = new Vector2(Screen.Width, Screen.Height) / 2;
        _deltaScreen = new Vector2(Screen.Width, Screen.Height) / MainScreen;
    }

    /// <summary>This trigger's own widget, whose rectangle the popup is placed around.</summary>
    private Widget Own => _rectTransform ??= SceneObject.Require<Widget>();

    protected virtual void Calculate()
    {
        if (_target is null || _target.IsDestroyed)
            return;
        var size = _target.Size;
        Log.Warning($"[BaseObjectDescription] Rect size: {size}");
        SetBox(size);
        (_targetCorrectWindowWidth, _targetCorrectWindowHeight) = (
            _targetWindowWidth * _deltaScreen.X,
            _targetWindowHeight * _deltaScreen.Y
        );
        Draw();
        _onScaled?.Invoke();
    }

    /// <summary>The box around this widget on whose border the popup's middle is put, from the popup's size.</summary>
    protected void SetBox(Vector2 size)
    {
        (_targetWindowWidth, _targetWindowHeight) = (size.X / 2, size.Y / 2);
        var diagonal = Vector2.Normalize(new Vector2(_targetWindowWidth, _targetWindowHeight));
        (_dotRL, _dotUD) = (diagonal.Y, diagonal.X);
        (_dotRLFull, _dotUDFull) = (_dotRL * 2, _dotUD * 2);
        _vectMin = new(-_targetWindowWidth - _gapX, -_targetWindowHeight - _gapY);
        _vectMax = new(_targetWindowWidth + _gapX, _targetWindowHeight + _gapY);
        (_vector3Up, _vector3Left) = (new(0, 2 * _vectMax.Y), new(2 * _vectMax.X, 0));
        _rightDown = new(_vectMax.X, _vectMin.Y);
        _leftUp = new(_vectMin.X, _vectMax.Y);
        _leftDown = new(_vectMin.X, _vectMin.Y);
    }

    protected virtual void Draw()
    {
        var position = Own.ScreenRect.Center;
        var dir = _centerVect - position;
        var way = Vector2.Normalize(dir);
        var (s, c) = (way.Y, way.X);
        if (-_dotRL < s && s < _dotRL && (c > _dotUD || c < -_dotUD))
            _currentPosition = Beside(dir);
        else if ((s > _dotRL || s < -_dotRL) && -_dotUD < c && c < _dotUD)
            _currentPosition = AboveOrBelow(dir);
        var world = ToScreen(_currentPosition);
        Log.Warning($"[BaseObjectDescription] Position: {world}");
        var corrected = CorrectOnScreen(world, position);
        Log.Warning($"[BaseObjectDescription] Correct position: {corrected}");
        _target!.ScreenPosition = corrected;
        IsVisible = true;
    }

    public virtual void Show()
    {
        IsVisible = true;
        _onClick?.Fire(this);
    }

    /// <summary>Asks for the popup; it counts as shown once the popup is placed.</summary>
    protected void Ask() => _onClick?.Fire(this);

    /// <summary>An item trigger's own input: it asks only when it has something to describe.</summary>
    protected void Click()
    {
        if (Name.Length > 0)
            Ask();
    }

    public virtual void Dispose()
    {
        IsVisible = false;
        _onHide?.Fire(this);
    }

    public virtual void OnHide() => IsVisible = false;

    /// <summary>The way from this widget to the middle of the screen.</summary>
    protected Vector2 ToCentre() => _centerVect - Own.ScreenRect.Center;

    /// <summary>On the side of the box that faces the middle, the lower the lower the middle lies.</summary>
    protected Vector2 Beside(Vector2 dir)
    {
        var s = Vector2.Normalize(dir).Y;
        _currentSide = dir.X > 0 ? _rightDown : _leftDown;
        var position = _currentSide + _vector3Up * (s + _dotRL) / _dotRLFull;
        position.Y = Clamp(position.Y, _vectMin.Y + _offsetY, _vectMax.Y - _offsetY);
        return position;
    }

    /// <summary>Above or below the box, towards the middle, the further left the further left the middle lies.</summary>
    protected Vector2 AboveOrBelow(Vector2 dir)
    {
        var c = Vector2.Normalize(dir).X;
        _currentSide = dir.Y > 0 ? _leftUp : _leftDown;
        var position = _currentSide + _vector3Left * (c + _dotUD) / _dotUDFull;
        position.X = Clamp(position.X, _vectMin.X + _offsetX, _vectMax.X - _offsetX);
        return position;
    }

    /// <summary>A point of the box, from this widget's own space to the screen.</summary>
    protected Vector2 ToScreen(Vector2 local) => Own.ScreenRect.Center + local * (Own.Canvas?.PixelsPerUnit ?? 1);

    /// <summary>Keeps the popup on the screen and on the middle's side of this widget.</summary>
    private Vector2 CorrectOnScreen(Vector2 p, Vector2 t)
    {
        if (p.Y > _centerVect.Y)
            p.Y = MathF.Min(p.Y, Screen.Height - _targetCorrectWindowHeight);
        else if (p.Y < _targetCorrectWindowHeight)
        {
            p.Y = _targetCorrectWindowHeight;
            Log.Warning($"[BaseObjectDescription] Move Y: {p.Y}");
        }
        p.Y =
            t.Y > _centerVect.Y ? MathF.Min(p.Y, t.Y - _targetWindowHeight) : MathF.Max(p.Y, t.Y + _targetWindowHeight);

        if (p.X > _centerVect.X)
            p.X = MathF.Min(p.X, Screen.Width - _targetCorrectWindowWidth);
        else if (p.X < _targetCorrectWindowWidth)
            p.X = _targetCorrectWindowWidth;
        p.X = t.X > _centerVect.X ? MathF.Min(p.X, t.X - _targetWindowWidth) : MathF.Max(p.X, t.X + _targetWindowWidth);
        return p;
    }

    /// <summary>A clamp that gives the lower bound when the bounds cross, where the numeric one would throw.</summary>
    private static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    protected override void OnEnabled()
    {
        if (_isMeasured)
            return;
        _isMeasured = true;
        Measure();
    }

    protected override void OnDisabled()
    {
        IsVisible = false;
        _onHide?.Fire(this);
    }
}

/// <summary>Describes an item at a click, with what can be done to it.</summary>
public class ItemObjectDescription : BaseObjectDescription, IPointerClick
{
    private Item? _item;

    public override ObjectDescriptionType Type => ObjectDescriptionType.Item;
    public override string Name => _item?.Uid.Uid ?? "";
    public override string Icon => _item?.Icon ?? "";

    public void SetItem(Item? item) => _item = item;

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}

/// <summary>Describes a recipe's item at a long press, since a click chooses the recipe.</summary>
public sealed class CraftObjectDescription : ItemObjectDescription, IPointerDown, IPointerUp
{
    private readonly float _longTapTime = 0.5f;
    private float _pressTime;
    private bool _needClick;
    private PointerEvent? _pointer;

    public override void OnPointerClick(PointerEvent pointer) { }

    public void OnPointerDown(PointerEvent pointer) => (_pressTime, _needClick, _pointer) = (Time.Now, true, pointer);

    public void OnPointerUp(PointerEvent pointer) => _needClick = false;

    protected override void OnUpdate()
    {
        // The drag is read off the pointer: a drag handler of its own would take the recipe list's scroll.
        if (_needClick && _pointer is { IsDragging: true })
            _needClick = false;
        if (!_needClick || Time.Now < _pressTime + _longTapTime)
            return;
        _needClick = false;
        Click();
    }
}

/// <summary>Describes an item at a click, with the way to where it is made.</summary>
public sealed class ItemObjectFindDescription : BaseObjectDescription, IPointerClick
{
    private string _name = "";
    private string _icon = "";

    public override ObjectDescriptionType Type => ObjectDescriptionType.ItemFind;
    public override string Name => _name;
    public override string Icon => _icon;

    public void SetItem(Item? item) => SetItem(item?.Uid.Uid ?? "", item?.Icon ?? "");

    public void SetItem(string name, string icon) => (_name, _icon) = (name, icon);

    public void OnPointerClick(PointerEvent pointer) => Click();
}
