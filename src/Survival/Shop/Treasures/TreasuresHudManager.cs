using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD panel of the skull hunt: skulls carried, how near the next is, and which way.</summary>
public sealed class TreasuresHudManager(
    TreasuresHudView view,
    ITreasuresCollector treasuresCollector,
    ITreasureDistanceMeter distanceMeter,
    Movement movement,
    FlyView flyView,
    TreasuresHudConditionVisible conditionVisible
) : IPanel, IHud, IInitializable, ITickable
{
    public const string START_QUEST = "SearchMountain";

    // The raft flies along its own x axis, a quarter turn from its forward.
    private const float FlyingBase = -270;

    private readonly TreasuresHudView _view = view;
    private readonly ITreasuresCollector _treasuresCollector = treasuresCollector;
    private readonly ITreasureDistanceMeter _distanceMeter = distanceMeter;
    private readonly Movement _movement = movement;
    private readonly FlyView _flyView = flyView;
    private readonly TreasuresHudConditionVisible _conditionVisible = conditionVisible;
    private SceneObject? _currentTreasure;

    public string Uid => "Treasures";

    /// <summary>
    /// Hidden from the start. The condition shows and hides what the view holds (attaching a panel to the HUD shows
    /// the view itself), for as long as the view lives.
    /// </summary>
    public void Initialize() =>
        R3.ObservableSubscribeExtensions.Subscribe(_conditionVisible.IsVisible, _view.Show).AddTo(_view);

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        SetCounter(_treasuresCollector.GetCurrentCollected(), _treasuresCollector.GetCurrentMax());
        _treasuresCollector.Listen(SetCounter);
        _distanceMeter.Listen(ChangeLevel);
    }

    public void Detach() => _view.Detach();

    public void Unlisten() => _view.Unlisten();

    public void Listen() { }

    public void Tick()
    {
        if (_currentTreasure is not null && _view.IsActiveAndEnabled)
            ShowArrowAngle();
    }

    public void SetCounter(int current, int max) => _view.SetCounter(current, max);

    public void ChangeLevel(int level, SceneObject? closest)
    {
        _view.Shine(level);
        ShowArrow(closest);
    }

    public void ShowArrow(SceneObject? closest)
    {
        _currentTreasure = closest;
        _view.ShowArrow(closest is not null);
    }

    /// <summary>Turns the arrow towards the skull, seen from the raft while it flies and from the player on foot.</summary>
    public void ShowArrowAngle()
    {
        // A picked-up skull leaves the arrow where it was until the meter names another.
        if (_currentTreasure is not { IsDestroyed: false } treasure)
            return;
        var flying = _flyView.IsFlightEnable;
        var from = flying ? _flyView.Transform : _movement.Transform;
        var (forward, toTreasure) = (from.Forward, treasure.Transform.Position - from.Position);
        var angle = Maths.DeltaAngle(
            float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z)),
            float.RadiansToDegrees(MathF.Atan2(toTreasure.X, toTreasure.Z))
        );
        _view.SetArrowAngle((flying ? FlyingBase : 0) - angle);
    }
}

/// <summary>A skull that pulses faster the nearer one lies, a count and an arrow.</summary>
public sealed class TreasuresHudView : AbstractPanel
{
    private readonly Label _counter = Labels.Number();

    private readonly Image _light1 = new Image(Icons.Glow) { Color = Color.White }
        .Floating(Anchor.Fill)
        .Inset(-Gap.Medium)
        .Hidden();

    // A steady inner glow that only breathes, inside the outer one that also swells.
    private readonly Image _light2 = new Image(Icons.Glow) { Color = Color.White }
        .Floating(Anchor.Fill)
        .Inset(-Gap.Tiny)
        .Hidden();
    private readonly float _startShineSpeed = 2.5f;
    private readonly Image _arrow = new Image(Icons.ArrowUp, Sizes.IconSmall) { Color = Theme.Gold }
        .Named("Arrow")
        .Hidden();
    private float _shineLevel;
    private float _alpha1;
    private float _scale1;
    private int _signAlpha1 = -1;
    private int _signScale1 = 1;
    private float _alpha2;
    private int _signAlpha2 = -1;
    private readonly Widget _plate;

    public TreasuresHudView()
    {
        _plate = new Row
        {
            new Widget { _light1, _light2, new Image(Icons.Skull, Sizes.Icon) },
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

    /// <summary>Shows or hides the panel's plate.</summary>
    public void Show(bool show) => _plate.Visible = show;

    public void SetCounter(int current, int max) => _counter.Text = $"{current}/{max}";

    public void Shine(int level) => _shineLevel = level;

    public void ShowArrow(bool show) => _arrow.Visible = show;

    public void SetArrowAngle(float degrees) => _arrow.Angle = degrees;

    // Each light's opacity, and the outer one's size, run back and forth between their bounds, faster the nearer the
    // skull lies.
    protected override void OnUpdate()
    {
        var on = _shineLevel != 0;
        if (_light1.Visible != on)
            _light1.Visible = on;
        if (_light2.Visible != on)
            _light2.Visible = on;
        if (!on)
            return;
        var step = _startShineSpeed * _shineLevel * Time.Delta;
        _alpha1 = Bounce(_alpha1 + step * _signAlpha1, 0.5f, 1, ref _signAlpha1);
        _scale1 = Bounce(_scale1 + step * _signScale1, 1, 1.25f, ref _signScale1);
        (_light1.Color, _light1.Scale) = (Color.White.WithAlpha(_alpha1), _scale1);
        _alpha2 = Bounce(_alpha2 + step * _signAlpha2, 0.5f, 1, ref _signAlpha2);
        _light2.Color = Color.White.WithAlpha(_alpha2);
    }

    private static float Bounce(float value, float least, float most, ref int sign)
    {
        if (value < least || value > most)
            sign = -sign;
        return Math.Clamp(value, least, most);
    }
}
