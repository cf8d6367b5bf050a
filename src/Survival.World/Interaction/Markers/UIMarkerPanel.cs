using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The button of one HUD marker.</summary>
public sealed class UIMarkerPanel : UISimpleButton, IMarkerButton
{
    public static readonly Color SoftWhite = new(191 / 255f, 191 / 255f, 191 / 255f);

    private readonly Image _frame = new();
    private readonly ProgressBar _timer = new ProgressBar(Theme.Hunger, ProgressBar.Thick)
        .Wide(Sizes.Cell)
        .Floating(Anchor.Below)
        .Hidden();

    public UIMarkerPanel(Marker marker)
    {
        (Marker, Element) = (marker, new InteractableComponentMarker(marker));
        this.Round(marker.Icon).Floating(Anchor.Center).With(_frame, _timer).With([.. Element.Views]).With(Element);
        SetRomb(marker.NewRomb);
        // A plain white frame would glare over the sand; the record keeps the softer grey it is drawn in.
        if (marker.IconColor == Color.White)
            marker.IconColor = SoftWhite;
        SetColor(marker.IconColor);
        if (marker.IsPulse)
            Element.Pick(true, marker.IsAlwaysSelect);
        Listen(() =>
        {
            marker.OnClick?.Invoke();
            marker.OnClickWithUID?.Invoke(marker.Uid);
            Element.OnClick();
        });
    }

    private SceneObject? _arrow;
    private string? _savedSprite;

    public Marker Marker { get; }
    public InteractableComponentMarker Element { get; }

    /// <summary>The timer's text as last drawn: " " while its station runs no recipe.</summary>
    public string TimerText { get; private set; } = "";

    /// <summary>An arrow on the water below the marked place, under the scene's water object.</summary>
    public void CreateArrow(Transform water, Vector3 position, float size)
    {
        _arrow = new SceneObject("MarkerArrow");
        _arrow.Transform.SetParent(water, false);
        (_arrow.Transform.Position, _arrow.Transform.LocalScale) = (position, new Vector3(size));
    }

    public void ShowArrow(bool show) => _arrow?.SetActive(show);

    public void DestroyWithArrow()
    {
        _arrow?.Destroy();
        SceneObject.Destroy();
    }

    public void SetRomb(string sprite) => _frame.SpriteName = sprite;

    public void SetColor(Color color) => _frame.Color = color;

    /// <summary>Tells whether a station's recipe is running or waiting to be taken.</summary>
    public bool RefreshTimer()
    {
        var timer = Marker is HudStationMarker { MarkerType: Marker.Type.Bubble or Marker.Type.BubbleGrower } station
            ? station.ReadTimer()
            : null;
        TimerText = timer is var (remaining, _) ? (remaining < 1 ? "" : TimeUtil.GetHMS(remaining)) : " ";
        if (timer is var (_, share))
            (_timer.Value, _timer.Color, _timer.Caption.Text) = (
                share,
                share >= 1 ? Theme.Good : Theme.Hunger,
                TimerText
            );
        _timer.Visible = timer is not null;
        if (Marker.MarkerType == Marker.Type.BubbleGrower)
            Grow(timer?.Share ?? 0);
        return timer is not null;
    }

    /// <summary>A grown crop shows only itself: the icon and frame go while it is ready and come back after.</summary>
    private void Grow(float share)
    {
        if (share == 1 && _savedSprite is null)
        {
            _savedSprite = Icon.SpriteName ?? "";
            (Icon.Visible, _frame.Visible, _timer.Visible) = (false, false, false);
        }
        else if (share != 1 && _savedSprite is not null)
        {
            (Icon.SpriteName, Icon.Visible, _frame.Visible, _timer.Visible) = (_savedSprite, true, true, true);
            _savedSprite = null;
        }
    }
}

/// <summary>A HUD marker as the tutorial sees it; it draws its own highlight and text.</summary>
public sealed class InteractableComponentMarker : SpecialisedInteractableElement
{
    private Marker _marker;
    private readonly Widget _viewSquare = Ring(Theme.Highlight);
    private readonly Widget _viewCircle = Ring(Theme.Highlight with { Radius = Sizes.Icon });
    private readonly InteractableText _textPush = new();

    public InteractableComponentMarker(Marker marker)
        : base(marker.SupportUid) => (_marker, IsCustomizedSelect) = (marker, true);

    /// <summary>Keeps the marker record and takes its uid.</summary>
    public void SetComponentUid(Marker marker)
    {
        _marker = marker;
        SetComponentUid(marker.SupportUid);
    }

    /// <summary>The square and round frames and the text box, for the marker's button to carry.</summary>
    public IEnumerable<Widget> Views => [_viewSquare, _viewCircle, _textPush];

    public InteractableViewType InteractableType { get; set; } = InteractableViewType.Circle;
    public string Txt { get; set; } = "";

    /// <summary>The HUD's marker panel picked this marker; a deselection by the hints leaves it framed.</summary>
    public bool IsSelect { get; set; }

    /// <summary>Picked for good: it stays framed until the panel drops it.</summary>
    public bool IsAlwaysSelect { get; set; }

    /// <summary>The marker panel picks the marker, for good if asked, or drops it.</summary>
    public void Pick(bool on, bool always = false)
    {
        (IsSelect, IsAlwaysSelect) = (on, on && always);
        if (on)
            Select();
        else
            Deselect();
    }

    public override void Select()
    {
        if (IsDestroyed)
            return;
        _marker.IsAlwaysVisible = true;
        _viewSquare.Visible = InteractableType == InteractableViewType.Square;
        _viewCircle.Visible = InteractableType == InteractableViewType.Circle;
        _textPush.Visible = Txt.Length > 0;
        if (Txt.Length > 0)
            _textPush.Show(Widget, Txt, null, IsTextUp, withPos: true, isKey: false);
    }

    public override void Deselect()
    {
        _textPush.Visible = false;
        if (IsSelect || IsAlwaysSelect)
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
        OnPress?.Invoke(Path, ComponentUid);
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
