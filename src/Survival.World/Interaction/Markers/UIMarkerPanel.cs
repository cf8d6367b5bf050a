using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The button of one HUD marker: its frame, its icon and, over a station, the timer of its recipe.</summary>
public sealed class UIMarkerPanel : UISimpleButton, IMarkerButton
{
    private const float PressedScale = 0.85f,
        FramePressTime = 0.05f;

    private readonly Widget _frameParent = new Widget().Floating(Anchor.Fill);
    private readonly Image _romb = new Image().Sized(Sizes.HudButton).Floating(Anchor.Center);
    private readonly Image _sprite;
    private readonly Image _addRomb = new Image()
        .Sized(Sizes.HudButton + 2 * Gap.Small)
        .Floating(Anchor.Center)
        .Hidden();
    private readonly ProgressBar _slider = new ProgressBar(null, ProgressBar.Thick)
        .Wide(Sizes.Cell)
        .Floating(Anchor.Below);
    private readonly Label _timer;
    private readonly Image _fill;
    private readonly Template _arrowPref = new("MarkerArrow", () => new SceneObject("MarkerArrow"));
    private SceneObject? _arrow;
    private readonly Color _inProgressColor = new(215 / 255f, 126 / 255f, 0, 1);
    private readonly Color _doneColor = new(113 / 255f, 211 / 255f, 22 / 255f, 1);
    private Sprite? _savedSprite;

    public UIMarkerPanel()
    {
        this.Round("").Floating(Anchor.Center);
        _sprite = Icon;
        (_timer, _fill) = (_slider.Caption, _slider.Bar);
        // The timer's bar hangs from the additional frame, which only a station's bubble puts up.
        _addRomb.With(_slider);
        _frameParent.With(_addRomb, _romb);
        var element = new InteractableComponentMarker();
        this.With(_frameParent).With([.. element.Views]).With(element);
        _frameParent.SendToBack();
    }

    /// <summary>The timer's text as last drawn: " " while its station runs no recipe.</summary>
    internal string TimerText => _timer.Text ?? "";

    /// <summary>The height of the frame.</summary>
    public new float Size => _romb.Height ?? _romb.Size.Y;

    public override void OnPointerDown(PointerEvent? pointer)
    {
        base.OnPointerDown(pointer);
        ScaleFrame(PressedScale);
    }

    public override void OnPointerUp(PointerEvent? pointer)
    {
        base.OnPointerUp(pointer);
        ScaleFrame(1);
    }

    /// <summary>The marker's own element reports the press too, after the marker's callbacks.</summary>
    public override void Click()
    {
        base.Click();
        GetInChildren<InteractableComponentMarker>()?.OnClick();
    }

    public void SetIcon(string sprite)
    {
        if (string.IsNullOrEmpty(sprite))
        {
            _sprite.Visible = false;
            return;
        }
        UISupport.SetSprite(_sprite, sprite);
        _sprite.Visible = true;
    }

    public void SetRomb(string sprite)
    {
        if (GetInChildren<InteractableComponentMarker>() is { } element)
            element.InteractableType =
                string.IsNullOrEmpty(sprite) || sprite == "Romb"
                    ? InteractableViewType.Square
                    : InteractableViewType.Circle;
        if (string.IsNullOrEmpty(sprite))
        {
            _romb.Visible = false;
            return;
        }
        _romb.Visible = true;
        UISupport.SetSprite(_romb, sprite);
        _addRomb.Visible = false;
        _sprite.Visible = true;
    }

    public void SetColor(Color iconColor, Color circleColor) => _romb.Color = _addRomb.Color = iconColor;

    /// <summary>The timer's text and share; a grower's crop shows only itself once it is ready.</summary>
    public void SetTimer(string text, float normal, bool isGrow)
    {
        _timer.Text = text;
        _slider.Value = normal;
        _fill.Color = normal == 1 ? _doneColor : _inProgressColor;
        if (isGrow)
        {
            if (normal == 1 && _savedSprite is null)
            {
                _savedSprite = _sprite.Sprite;
                (_sprite.Visible, _romb.Visible) = (false, false);
                (_addRomb.Visible, _slider.Visible) = (false, false);
            }
            else if (normal != 1 && _savedSprite is not null)
            {
                _sprite.Sprite = _savedSprite;
                (_sprite.Visible, _romb.Visible) = (true, true);
                (_addRomb.Visible, _slider.Visible) = (true, true);
                _savedSprite = null;
            }
        }
        else if (!_addRomb.Visible || !_addRomb.SceneObject.IsActive)
            _addRomb.Visible = true;
    }

    public void Activate() => Visible = true;

    public void Deactivate() => Visible = false;

    public void SetPosition(Vector3 position) => ScreenPosition = new Vector2(position.X, position.Y);

    /// <summary>An arrow on the water below the marked place, when the scene has water.</summary>
    public void CreateArrow(Vector3 position, float size)
    {
        if (SceneObject.FindAny<ISeaWater>() is not Component water)
            return;
        _arrow = _arrowPref.Instantiate(water.Transform);
        (_arrow.Transform.Position, _arrow.Transform.LocalScale) = (position, new Vector3(size));
    }

    public void ShowArrow(bool show) => _arrow?.SetActive(show);

    /// <summary>The panel goes, and its arrow with it.</summary>
    public new void Destroy()
    {
        SceneObject.Destroy();
        _arrow?.Destroy();
    }

    private void ScaleFrame(float scale) =>
        Tween
            .To(() => _frameParent.Scale, value => _frameParent.Scale = value, scale, FramePressTime)
            .SetTarget(_frameParent.Transform)
            .Unscaled();
}

/// <summary>A HUD marker as the tutorial sees it; it draws its own highlight and text.</summary>
public sealed class InteractableComponentMarker : Component, IInteractableComponent
{
    private string _uid = "";
    private bool _parentUp;
    private bool _isTextUp;
    private Action<string, string>? _onPress;
    private Marker? _marker;
    private readonly Widget _viewSquare = Ring(Theme.Highlight);
    private readonly Widget _viewCircle = Ring(Theme.Highlight with { Radius = Sizes.Icon });
    private readonly InteractableText _textPush = new();

    public string ComponentUid
    {
        get => _uid;
        set => SetComponentUid(value);
    }

    public string Path { get; set; } = "";

    public bool IsSelected { get; set; }

    public bool IsCustomizedSelect => true;

    /// <summary>A square, with no forced hand and no parent shadow, whatever is written.</summary>
    public InteractableViewType Type => InteractableViewType.Square;

    public InteractableHandForcedDirection ForcedDirection => InteractableHandForcedDirection.None;

    public bool WithShadow
    {
        get => false;
        set { }
    }

    public bool ParentUp
    {
        get => _parentUp;
        set => _parentUp = value;
    }

    public bool IsTextUp
    {
        get => _isTextUp;
        set => _isTextUp = value;
    }

    /// <summary>The widget the marker stands on: our components have no rectangle of their own.</summary>
    public Widget Widget => SceneObject.Require<Widget>();

    public void SetComponentUid(string uid) => _uid = uid;

    /// <summary>Keeps the marker record and takes its uid; a marker the tutorial does not name has none.</summary>
    public void SetComponentUid(Marker marker)
    {
        _marker = marker;
        SetComponentUid(marker.SupportUid ?? "");
    }

    public void Listen(Action<string, string> onPress) => _onPress = onPress;

    public void Unlisten() => _onPress = null;

    /// <summary>
    /// The square and round frames and the text box, for the marker's button to carry: a component draws nothing
    /// itself, its views are widgets that its object holds.
    /// </summary>
    internal IEnumerable<Widget> Views => [_viewSquare, _viewCircle, _textPush];

    public InteractableViewType InteractableType { get; set; } = InteractableViewType.Circle;
    public string Txt { get; set; } = "";

    /// <summary>The HUD's marker panel picked this marker; a deselection by the hints leaves it framed.</summary>
    public bool IsSelect { get; set; }

    /// <summary>Picked for good: it stays framed until the panel drops it.</summary>
    public bool IsAlwaysSelect { get; set; }

    public void Select()
    {
        if (IsDestroyed)
            return;
        _marker?.IsAlwaysVisible = true;
        _viewSquare.Visible = InteractableType == InteractableViewType.Square;
        _viewCircle.Visible = InteractableType == InteractableViewType.Circle;
        _textPush.Visible = Txt.Length > 0;
        if (Txt.Length > 0)
            _textPush.Show(Widget, Txt, null, IsTextUp, withPos: true, isKey: false);
    }

    public void Deselect()
    {
        _textPush.Visible = false;
        if (_marker is null || IsSelect || IsAlwaysSelect)
            return;
        _viewSquare.Visible = _viewCircle.Visible = false;
        _marker.IsAlwaysVisible = false;
    }

    /// <summary>A marker without a frame text is drawn small, its text too.</summary>
    public void ChangeSize(bool small)
    {
        _viewSquare.Scale = _viewCircle.Scale = small ? 0.45f : 0.6f;
        if (small)
            _textPush.Scale = 0.45f;
    }

    public void OnClick()
    {
        _onPress?.Invoke(Path, ComponentUid);
        if (!IsSelect)
            return;
        IsSelect = false;
        Deselect();
    }

    protected override void OnEnabled()
    {
        if (IsSelected || IsSelect)
            Select();
        else
            Deselect();
    }

    private static Widget Ring(Skin skin) =>
        new Widget().Floating(Anchor.Fill).Inset(-Gap.Small).Skinned(skin).With(new Throb(0.15f)).Hidden();
}
