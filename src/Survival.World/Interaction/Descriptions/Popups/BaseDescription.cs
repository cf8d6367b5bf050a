using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>
/// A popup that some manager fills and a trigger places. It lies on the HUD's interface canvas, points its arrow at
/// what it describes, and goes five seconds after it is shown unless its life is renewed.
/// </summary>
public abstract class BaseDescription : Widget
{
    private const float LifeSeconds = 5;

    /// <summary>The arrow; a view without one leaves out its placing.</summary>
    protected Widget? _arrow;

    /// <summary>How far the arrow stands beyond the view's edge.</summary>
    protected float _offset;

    /// <summary>The arrow's turn when it points right, from which the other sides are turned.</summary>
    protected float _arrowAngle;

    private Vector2 _target;
    private Vector2 _oldSize;
    private float _dotRL;
    private float _dotUD;
    private float _xOffsetMax;
    private float _xOffsetMin;
    private float _yOffsetMax;
    private float _yOffsetMin;
    private Vector2 _currentPosition;
    private bool _active;
    private float _activeTime;
    private bool _isMovable;

    /// <summary>Hidden or not yet placed, a view is clear; it is seen once drawn.</summary>
    protected BaseDescription() => Alpha = 0;

    public abstract DescriptionType Type { get; }

    public virtual void Active()
    {
        SceneObject.SetActive(true);
        _active = true;
        _activeTime = Time.Now;
    }

    public void AddLifeTime() => _activeTime = Time.Now;

    /// <param name="target">Where the described widget stands on the screen.</param>
    /// <param name="movable">Whether the view follows its target; ours stand where they were placed.</param>
    public void Init(Vector2 target, bool movable)
    {
        (_target, _isMovable) = (target, movable);
        CalculateArrow();
    }

    /// <summary>Shows the view once its trigger has placed it, with its arrow towards the target.</summary>
    public virtual void Draw()
    {
        Init(_target, _isMovable);
        Alpha = 1;
    }

    public virtual void Hide()
    {
        _active = false;
        Alpha = 0;
        SceneObject.SetActive(false);
    }

    /// <summary>Moves the view under the HUD's interface canvas, keeping its own placement.</summary>
    protected virtual void SetTransform()
    {
        if (UIHudInterface.Current is { } root && Transform.Parent != root.Transform)
            Transform.SetParent(root.Transform, false);
    }

    protected virtual void LateStart() { }

    protected virtual void Tick()
    {
        if (_active && Time.Now - _activeTime > LifeSeconds)
            Hide();
    }

    /// <summary>The back area of the template, if it has one, closes the view when pressed.</summary>
    protected void ListenBackForClose(Action hide) => SceneObject.GetInChildren<BackForClose>()?.Listen(hide);

    protected override void OnCreated() => SetTransform();

    protected override void OnStart()
    {
        Transform.SetAsLastSibling();
        LateStart();
    }

    protected override void OnUpdate() => Tick();

    /// <summary>
    /// Puts the arrow on the side that faces the target, level with it as far as the side reaches: on the left or
    /// right when the target lies flatter than the view's diagonal, else on the top or bottom; a target exactly on the
    /// diagonal leaves the arrow where it was.
    /// </summary>
    private void CalculateArrow()
    {
        if (_arrow is null)
            return;
        var size = Size;
        // A view not laid out yet has no size; its arrow is placed when it is drawn.
        if (size.X <= 0 || size.Y <= 0)
            return;
        if (size != _oldSize)
        {
            var half = Vector2.Normalize(size / 2);
            (_dotRL, _dotUD) = (half.Y, half.X);
            (_xOffsetMax, _xOffsetMin) = (_offset + size.X / 2, -size.X / 2 - _offset);
            (_yOffsetMax, _yOffsetMin) = (_offset + size.Y / 2, -size.Y / 2 - _offset);
            _oldSize = size;
        }
        var p = ScreenToLocal(_target);
        var dir = Vector2.Normalize(p);
        var (dirY, dirX) = (dir.Y, dir.X);
        if (-_dotRL < dirY && dirY < _dotRL && (dirX > _dotUD || dirX < -_dotUD))
        {
            _currentPosition = new(p.X > 0 ? _xOffsetMax : _xOffsetMin, Math.Clamp(p.Y, _yOffsetMin, _yOffsetMax));
            _arrow.Angle = _arrowAngle + (p.X > 0 ? -180 : 0);
        }
        else if ((dirY > _dotRL || dirY < -_dotRL) && -_dotUD < dirX && dirX < _dotUD)
        {
            _currentPosition = new(Math.Clamp(p.X, _xOffsetMin, _xOffsetMax), p.Y > 0 ? _yOffsetMax : _yOffsetMin);
            _arrow.Angle = _arrowAngle + (p.Y > 0 ? -90 : 90);
        }
        _arrow.Position = _currentPosition;
    }
}
