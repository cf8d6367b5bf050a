using Survival.Interaction;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Asks for the arrow that leads to this object.</summary>
public sealed class RoundPointerShow : Signal<SceneObject>;

/// <summary>Asks to hide that arrow.</summary>
public sealed class RoundPointerHide : Signal;

/// <summary>Passes the arrow's two signals to its panel.</summary>
public sealed class RoundPointerListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly RoundPointerPanelManager _panel;

    public RoundPointerListener(RoundPointerShow show, RoundPointerHide hide, List<IPanel> panels)
    {
        _panel = (RoundPointerPanelManager)panels.First(panel => panel.Uid == "RoundPointer");
        _subscriptions.AddRange([show.Subscribe(OnShow), hide.Subscribe(() => _panel.Show(false))]);
    }

    private void OnShow(SceneObject target)
    {
        _panel._target = target;
        _panel.Show(true);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Points at a quest's target until the player, or the flying raft, has reached it.</summary>
public sealed class RoundPointerPanelManager(
    RoundPointerPanelView view,
    Movement player,
    FlyView raft,
    InteractableView hints
) : AbstractPanelManager(view), IHud, ITickable
{
    /// <summary>How near the player, or the flying raft, comes to the target for the pointer to put itself away.</summary>
    private const float Arrived = 2;

    /// <summary>What the arrow leads to; the listener gives it.</summary>
    internal SceneObject? _target;
    private bool _isShow;
    private bool _isArrived;

    /// <summary>Filled again at each step, so that pointing takes nothing from the heap.</summary>
    private readonly List<Rect> _covers = [];

    public override string Uid => "RoundPointer";

    public void Show(bool isShow)
    {
        (_isShow, _isArrived) = (isShow, false);
        view.Show(isShow);
    }

    public void Set(SceneObject? target) => _target = target;

    public override void Listen()
    {
        if (_target is null)
            Show(false);
    }

    public void Tick()
    {
        if (_isShow && _target is { IsDestroyed: false } target)
            Point(target);
        else if (view.IsActiveAndEnabled)
            Show(false);
    }

    private void Point(SceneObject target)
    {
        // The raft travels along its right side, so that side is its heading.
        var (from, ahead) = raft.IsFlightEnable
            ? (raft.Position, raft.Transform.Right)
            : (player.Position, player.Transform.Forward);
        var way = target.Transform.Position - from;
        var distance = way.Length();
        view.KeepOff(Covers());
        view.SetAngle(-Bearing.Between(ahead, way));
        view.SetDistance(distance);
        // With the target in sight, an arrow at the edge of the screen pointing up read as "look up": it stands under
        // the target instead. Ahead of the eye but with no room under it, or off the screen's foot, the bearing on the
        // ground read wrong as well: a crate a step away at the lower left had the arrow up-left, pointing up-left,
        // however the player turned. Such a target is pointed at the way it lies on the screen.
        if (Eye() is { } eye && eye.WorldToScreenPoint(target.Transform.Position) is { Z: > 0 } seen)
            view.PointAt(new Vector2(seen.X, seen.Y));
        // Close by, the arrow puts itself away but keeps its target, and comes back once the player walks off again:
        // put away for good, it left a player who had passed the target, or stood beside it looking for it, with
        // nothing to follow until the next step.
        if (_isArrived == (distance <= Arrived))
            return;
        _isArrived = !_isArrived;
        view.Show(!_isArrived);
    }

    /// <summary>
    /// What stands over the HUD and would hide the arrow or its distance: a hint's frame, hand and words ("Stop here"
    /// hid "behind you 20 m" at the helm), and the box of a line spoken to the player.
    /// </summary>
    private List<Rect> Covers()
    {
        _covers.Clear();
        hints.Selecter.AddMarks(_covers);
        if (ModernDialogWindowView.Shown is { Box: { SceneObject.IsActive: true } box })
            _covers.Add(box.ScreenRect);
        return _covers;
    }

    /// <summary>The camera that draws the view: the player's, or at the helm the one behind the raft.</summary>
    private static Camera? Eye()
    {
        if (Camera.Main is { } main)
            return main;
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].SceneObject.Tag == FlyCameraManager.Tag)
                return cameras[i];
        return null;
    }
}

/// <summary>
/// An arrow on a circle round the crosshair, with the distance beside it. The circle is as wide as the screen lets
/// it be, so that the arrow sits near the edge the player has to turn to, and it draws in wherever a HUD panel stands.
/// An arrow at the bottom pointing down reads as "here, under your feet", so a target behind the player is also
/// said to be behind in words. Where what stands over the HUD leaves no room for them on the arrow's way, such as the
/// box of a spoken line under a target behind the player, the arrow and its words wait off the screen until there is:
/// drawn in anyway, "behind you 18m" stood half under the box.
/// </summary>
public sealed class RoundPointerPanelView : AbstractPanel
{
    /// <summary>How far under a target in sight the arrow's middle stands.</summary>
    private const float UnderTarget = Sizes.Icon * 0.75f;

    private const float LabelInset = 36,
        FlashInset = 70,
        LineHeight = 26;

    /// <summary>Farther round than this from straight ahead, the target is behind the player.</summary>
    private const float BehindFrom = 110;

    /// <summary>The arrow never comes closer to the crosshair than this, whatever stands in its way.</summary>
    private const float MinRadius = 120;
    private const float EdgeMargin = Gap.Medium;
    private const float DrawIn = Gap.Small;

    /// <summary>What the arrow and its distance keep between them and a panel.</summary>
    private static readonly Vector2 Spacing = new(Gap.Small);

    private readonly Image _arrow = new Image("QuestPointer", Sizes.Icon)
        .Named("QuestPointer")
        .Floating(Anchor.Center)
        .With(new Throb());
    private readonly Label _distanceText = Labels.Hud().OneLine().Floating(Anchor.Center).Named("QuestPointerDistance");
    private readonly ShowFlash _showFlash = new();
    private readonly Label _behind = Labels
        .Hud()
        .OneLine()
        .Floating(Anchor.Center)
        .Named("QuestPointerBehind")
        .Localize("RoundPointer.Behind");
    private readonly List<Rect> _panels = [];
    private readonly List<Rect> _covers = [];
    private float _radius = MinRadius;
    private bool _isShow;
    private Vector2 _way = Vector2.UnitY;
    private int _metres = -1;
    private bool _isBehind;

    /// <summary>No spot on the arrow's way is clear of what stands over the HUD.</summary>
    private bool _isCovered;

    public RoundPointerPanelView() =>
        this.ClickThrough().With(_showFlash, _arrow, _distanceText, _behind).Show(_isShow);

    public void Show(bool isShow)
    {
        _isShow = isShow;
        SetRadius(_radius);
        ShowMarks();
        _showFlash.SetScaling(isShow);
    }

    private void ShowMarks()
    {
        _arrow.Visible = _distanceText.Visible = _isShow && !_isCovered;
        _behind.Visible = _isShow && !_isCovered && _isBehind;
        _showFlash.Visible = !_isCovered;
    }

    /// <param name="angle">Degrees anticlockwise from straight up.</param>
    /// <remarks>
    /// Asked for by the playtests: the circle is as wide as the screen lets it be towards the arrow, drawn in where a
    /// HUD panel stands, so the radius is worked out for each way the arrow points.
    /// </remarks>
    public void SetAngle(float angle) => SetAngle(angle, null);

    private void SetAngle(float angle, bool? behind)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        _way = new Vector2(-sin, cos);
        _arrow.Angle = angle;
        _isBehind = behind ?? MathF.Abs(angle) > BehindFrom;
        SetRadius(RadiusTowards(_way, out var clear));
        _isCovered = !clear;
        _showFlash.SetAngle(angle, _radius - FlashInset);
        ShowMarks();
    }

    /// <summary>
    /// A target in sight is pointed at from just under it, with the distance under the arrow, clear of the signs that
    /// stand over what they label; a target off the screen, or one whose arrow would stand on a HUD panel, is pointed
    /// at from the circle.
    /// </summary>
    /// <param name="target">
    /// The place on the screen, in pixels from the bottom left, of a target ahead of the eye: on the screen or off it.
    /// </param>
    public void PointAt(Vector2 target)
    {
        if (StandUnder(target))
            return;
        // Off the spot under it, the arrow points across the screen at the target, from the crosshair's side of it.
        var across = target - new Vector2(Screen.Width, Screen.Height) / 2;
        if (across.Length() < 1)
            return;
        // Ahead of the eye is never behind, though under the view's foot the arrow points down.
        SetAngle(float.RadiansToDegrees(MathF.Atan2(-across.X, across.Y)), behind: false);
    }

    private bool StandUnder(Vector2 pixels)
    {
        var scale = Canvas?.PixelsPerUnit ?? 1;
        var spot = (pixels - new Vector2(Screen.Width, Screen.Height) / 2) / scale;
        var (arrow, label) = (spot - new Vector2(0, UnderTarget), spot - new Vector2(0, UnderTarget + LineHeight));
        if (label.Length() < 1 || RadiusTowards(Vector2.Normalize(label), out _) < label.Length())
            return false;
        _arrow.Angle = 0;
        _arrow.Position = arrow;
        _distanceText.Position = label;
        _showFlash.Position = spot;
        (_isBehind, _isCovered) = (false, false);
        ShowMarks();
        return true;
    }

    /// <summary>Boxes on the screen, beside the HUD's panels, that the arrow and its distance keep clear of.</summary>
    public void KeepOff(List<Rect> covers)
    {
        _covers.Clear();
        _covers.AddRange(covers);
    }

    public void SetDistance(float distance)
    {
        if ((int)MathF.Round(distance) is var metres && metres != _metres)
            _distanceText.Text = string.Format("{0}m", _metres = metres);
    }

    /// <summary>Our arrow is one widget, turned and placed on the circle along the way it points.</summary>
    public void SetRadius(float radius)
    {
        _radius = radius;
        _arrow.Position = _way * radius;
        _distanceText.Position = _way * (radius - LabelInset);
        // Straight above the distance: set off along the arrow's way, it ran into the distance at a slant.
        _behind.Position = _distanceText.Position + new Vector2(0, LineHeight);
    }

    /// <summary>
    /// The largest radius at which the arrow and its words stay on screen and off the HUD's panels; when even the
    /// least radius leaves them covered, that one, and <paramref name="clear"/> is false.
    /// </summary>
    private float RadiusTowards(Vector2 way, out bool clear)
    {
        var scale = Canvas?.PixelsPerUnit ?? 1;
        var half = new Vector2(Screen.Width, Screen.Height) / 2;
        var room = half / scale - new Vector2(EdgeMargin + Sizes.Icon / 2);
        _panels.Clear();
        HudDock.AddPlaced(_panels);
        _panels.AddRange(_covers);
        var (arrow, label) = (
            (new Vector2(Sizes.Icon) + Spacing) * scale,
            (_distanceText.PreferredSize + Spacing) * scale
        );
        var words = _isBehind
            ? new Vector2(
                MathF.Max(label.X, (_behind.PreferredSize.X + Spacing.X) * scale),
                label.Y + LineHeight * scale
            )
            : label;
        var radius = MathF.Max(MinRadius, MathF.Min(room.X, room.Y));
        for (; ; radius -= DrawIn)
        {
            // The words stand at the distance's place and, when the target is behind, a line above it.
            var wordsAt = half + (way * (radius - LabelInset) + new Vector2(0, _isBehind ? LineHeight / 2 : 0)) * scale;
            clear =
                !Covered(ClearSpot.Around(half + way * radius * scale, arrow))
                && !Covered(ClearSpot.Around(wordsAt, words));
            if (clear || radius - DrawIn < MinRadius)
                return radius;
        }
    }

    private bool Covered(Rect spot)
    {
        foreach (var panel in _panels)
            if (panel.Overlaps(spot))
                return true;
        return false;
    }
}
