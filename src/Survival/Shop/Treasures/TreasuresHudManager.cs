using Survival.Locations;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD panel of the skull hunt: skulls carried, how near the next is, and which way.</summary>
public sealed class TreasuresHudManager(
    TreasuresHudView view,
    ITreasuresCollector collector,
    ITreasureDistanceMeter meter,
    Movement player,
    FlyView raft,
    TreasuresHudConditionVisible condition
) : AbstractPanelManager(view), IHud, IInitializable, ITickable
{
    // The raft flies along its own x axis, a quarter turn from its forward.
    private const float RaftHeadingOffset = -270;

    private SceneObject? _currentTreasure;

    public override string Uid => "Treasures";

    public void Initialize()
    {
        SetCounter(collector.GetCurrentCollected(), collector.GetCurrentMax());
        collector.Listen(SetCounter);
        meter.Listen(ChangeLevel);
    }

    public override void Listen() { }

    public void Tick()
    {
        view.Show(condition.IsVisible);
        ShowArrowAngle();
    }

    public void SetCounter(int current, int max) => view.SetCounter(current, max);

    public void ChangeLevel(int level, SceneObject? closest)
    {
        view.Shine(level);
        ShowArrow(closest);
    }

    public void ShowArrow(SceneObject? closest)
    {
        _currentTreasure = closest;
        view.ShowArrow(closest is not null);
    }

    /// <summary>Turns the arrow towards the skull, seen from the raft while it flies and from the player on foot.</summary>
    public void ShowArrowAngle()
    {
        if (_currentTreasure is not { IsDestroyed: false } treasure)
            return;
        var from = raft.IsFlightEnable ? raft.Transform : player.Transform;
        var (forward, toTreasure) = (from.Forward, treasure.Transform.Position - from.Position);
        var bearing = float.RadiansToDegrees(
            MathF.Atan2(toTreasure.X, toTreasure.Z) - MathF.Atan2(forward.X, forward.Z)
        );
        view.SetArrowAngle((raft.IsFlightEnable ? RaftHeadingOffset : 0) - bearing);
    }
}

/// <summary>A skull that pulses faster the nearer one lies, a count and an arrow.</summary>
public sealed class TreasuresHudView : AbstractPanel
{
    private const float ShineSpeed = 2.5f;

    private readonly Label _counter = Labels.Number();
    private readonly Image _light = new Image(Icons.Glow) { Color = Theme.Thirst }
        .Floating(Anchor.Fill)
        .Inset(-Gap.Medium)
        .Hidden();

    // A steady inner glow that only breathes, inside the outer one that also swells.
    private readonly Image _innerLight = new Image(Icons.Glow) { Color = Theme.Gold }
        .Floating(Anchor.Fill)
        .Inset(-Gap.Tiny)
        .Hidden();
    private readonly Image _arrow = new Image(Icons.ArrowUp, Sizes.IconSmall) { Color = Theme.Gold }
        .Named("Arrow")
        .Hidden();
    private readonly Widget _plate;
    private float _alpha1;
    private float _scale1;
    private int _signAlpha1 = -1;
    private int _signScale1 = 1;
    private float _alpha2;
    private int _signAlpha2 = -1;

    public TreasuresHudView()
    {
        _plate = new Row
        {
            new Widget { _light, _innerLight, new Image(Icons.Skull, Sizes.Icon) },
            _counter,
            _arrow,
        };
        Add(
            _plate
                .Named("Skulls")
                .Skinned(Theme.HudPill)
                .Padded(12, 0)
                .Tall(Sizes.Button)
                .Docked(HudRegion.TopRight, 30)
                .Hidden()
        );
    }

    public int ShineLevel { get; private set; }

    public void Show(bool show) => _plate.Visible = show;

    public void SetCounter(int current, int max) => _counter.Text = $"{current}/{max}";

    public void Shine(int level) => (ShineLevel, _light.Visible, _innerLight.Visible) = (level, level > 0, level > 0);

    public void ShowArrow(bool show) => _arrow.Visible = show;

    public void SetArrowAngle(float degrees) => _arrow.Angle = degrees;

    // Each light's opacity, and the outer one's size, run back and forth between their bounds, faster the nearer the
    // skull lies.
    protected override void OnUpdate()
    {
        if (ShineLevel == 0)
            return;
        var step = ShineSpeed * ShineLevel * Time.Delta;
        _alpha1 = Bounce(_alpha1 + step * _signAlpha1, 0.5f, 1, ref _signAlpha1);
        _scale1 = Bounce(_scale1 + step * _signScale1, 1, 1.25f, ref _signScale1);
        _alpha2 = Bounce(_alpha2 + step * _signAlpha2, 0.5f, 1, ref _signAlpha2);
        (_light.Alpha, _light.Scale, _innerLight.Alpha) = (_alpha1, _scale1, _alpha2);
    }

    private static float Bounce(float value, float least, float most, ref int sign)
    {
        if (value < least || value > most)
            sign = -sign;
        return Math.Clamp(value, least, most);
    }
}
