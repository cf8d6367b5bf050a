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
    private const float Arrived = 2;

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

/// <summary>An arrow on a circle round the crosshair, with the distance beside it.</summary>
public sealed class RoundPointerPanelView : AbstractPanel
{
    private const float Radius = 150,
        LabelInset = 36,
        FlashInset = 70;

    private readonly Image _arrow = new Image("QuestPointer", Sizes.Icon)
        .Named("QuestPointer")
        .Floating(Anchor.Center)
        .With(new Throb());
    private readonly ShowFlash _flash = new();
    private readonly Label _distance = Labels.Hud().OneLine().Floating(Anchor.Center);

    public RoundPointerPanelView() => this.ClickThrough().With(_flash, _arrow, _distance).Show(false);

    public void Show(bool isShow) => _flash.SetScaling(_arrow.Visible = _distance.Visible = isShow);

    /// <param name="angle">Degrees anticlockwise from straight up.</param>
    public void Point(float angle, float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        _flash.SetAngle(angle, Radius - FlashInset);
        (_arrow.Angle, _arrow.Position) = (angle, new Vector2(-sin, cos) * Radius);
        (_distance.Text, _distance.Position) = (
            $"{MathF.Round(distance)}m",
            new Vector2(-sin, cos) * (Radius - LabelInset)
        );
    }
}
