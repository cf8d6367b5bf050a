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
public sealed class RoundPointerListener : Subscriber
{
    public RoundPointerListener(RoundPointerShow show, RoundPointerHide hide, RoundPointerPanelManager panel) =>
        Keep(show.Subscribe(panel.Set), hide.Subscribe(() => panel.Set(null)));
}

/// <summary>Points at a quest's target until the player, or the flying raft, has reached it.</summary>
public sealed class RoundPointerPanelManager(RoundPointerPanelView view, Movement player, FlyView raft)
    : AbstractPanelManager(view),
        IHud,
        ITickable
{
    /// <summary>How near the player, or the flying raft, comes to the target for the pointer to put itself away.</summary>
    public const float Arrived = 2;

    private SceneObject? _target;

    public override string Uid => "RoundPointer";

    public void Set(SceneObject? target) => _target = target;

    public override void Listen() { }

    public void Tick()
    {
        // From the helm's camera, ahead is the way the raft travels.
        var atHelm = raft.IsFlightEnable || Camera.Main is not { Enabled: true };
        var (from, ahead) = atHelm
            ? (raft.Position, raft.Transform.Right)
            : (player.Position, player.Transform.Forward);
        if (_target is { IsDestroyed: false } && _target.Transform.Position - from is var way && way.Length() > Arrived)
            view.Point(-Bearing.Between(ahead, way), way.Length());
        else
            _target = null;
        view.Show(_target is not null);
    }
}

/// <summary>
/// An arrow on a circle round the crosshair, with the distance beside it. The circle is as wide as the screen lets
/// it be, so that the arrow sits near the edge the player has to turn to, and it draws in wherever a HUD panel stands.
/// An arrow at the bottom pointing down reads as "here, under your feet", so a target behind the player is also
/// said to be behind in words.
/// </summary>
public sealed class RoundPointerPanelView : AbstractPanel
{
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
    private readonly ShowFlash _flash = new();
    private readonly Label _distance = Labels.Hud().OneLine().Floating(Anchor.Center);
    private readonly Label _behind = Labels
        .Hud()
        .OneLine()
        .Floating(Anchor.Center)
        .Named("QuestPointerBehind")
        .Localize("RoundPointer.Behind");
    private readonly List<Rect> _panels = [];
    private int _metres = -1;

    private bool _isBehind;

    public RoundPointerPanelView() => this.ClickThrough().With(_flash, _arrow, _distance, _behind).Show(false);

    public void Show(bool isShow)
    {
        _arrow.Visible = _distance.Visible = isShow;
        _behind.Visible = isShow && _isBehind;
        // The flash starts its cycle when the pointer appears, not at every frame that it stays.
        if (_flash.IsShown != isShow)
            _flash.SetScaling(isShow);
    }

    /// <param name="angle">Degrees anticlockwise from straight up.</param>
    public void Point(float angle, float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var way = new Vector2(-sin, cos);
        if ((int)MathF.Round(distance) is var metres && metres != _metres)
            _distance.Localize("Units.Metres", _metres = metres);
        var radius = RadiusTowards(way);
        _flash.SetAngle(angle, radius - FlashInset);
        (_arrow.Angle, _arrow.Position) = (angle, way * radius);
        _distance.Position = way * (radius - LabelInset);
        _isBehind = MathF.Abs(angle) > BehindFrom;
        // Straight above the distance: set off along the arrow's way, it ran into the distance at a slant.
        _behind.Position = _distance.Position + new Vector2(0, LineHeight);
        _behind.Visible = _arrow.Visible && _isBehind;
    }

    /// <summary>The largest radius at which the arrow and its distance stay on screen and off the HUD's panels.</summary>
    private float RadiusTowards(Vector2 way)
    {
        var scale = Canvas?.PixelsPerUnit ?? 1;
        var half = new Vector2(Screen.Width, Screen.Height) / 2;
        var room = half / scale - new Vector2(EdgeMargin + Sizes.Icon / 2);
        _panels.Clear();
        HudDock.AddPlaced(_panels);
        var (arrow, label) = ((new Vector2(Sizes.Icon) + Spacing) * scale, (_distance.PreferredSize + Spacing) * scale);
        var radius = MathF.Max(MinRadius, MathF.Min(room.X, room.Y));
        for (; radius > MinRadius; radius -= DrawIn)
            if (
                !Covered(ClearSpot.Around(half + way * radius * scale, arrow))
                && !Covered(ClearSpot.Around(half + way * (radius - LabelInset) * scale, label))
            )
                break;
        return radius;
    }

    private bool Covered(Rect spot)
    {
        foreach (var panel in _panels)
            if (panel.Overlaps(spot))
                return true;
        return false;
    }
}
