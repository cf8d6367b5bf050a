/*
 * Times a fishing catch by the size of a ring. Show gives the HUD layer a float and starts the
 * ring's routine through Begin; that routine writes _scale frame by frame, and both the drawing
 * and IsCatchable read it, so colour and answer agree. Tapped is raised at any size, so a listener
 * has to read IsCatchable itself. Hide stops the routine and the following of the float.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>
/// The ring over the fishing float: it shrinks towards the float now and then, and a tap while it is at its smallest
/// lands the catch. The first catches get a slow, steady ring.
/// </summary>
public sealed class UIFishingBobber : Widget, IPointerClick
{
    private const float FirstShrinkTime = 3,
        LongWait = 2.5f,
        ShortWait = 0.5f,
        RingSize = 90;

    // How far the ring closes in, by the time that one shrink takes: about one shrink in five closes in far enough to
    // land a catch.
    private static readonly (float Time, float Value)[] Curve = [(0.8f, 1.2f), (1.6f, 3.2f), (2.4f, 1.6f), (3.2f, 4)];

    private float _scale = 1;
    /// <summary>
    /// Seeds one shrink, then goes up by one; Begin and End leave it alone, so each new ring runs
    /// through the same sequence of times.
    /// </summary>
    private int _seed = 7;
    private bool _isFishing,
        _isPulse;
    private Routine? _cycle;

    public UIFishingBobber()
    {
        Skin = Ring(DefaultColor);
        (Width, Height) = (RingSize, RingSize);
        Anchor = Anchor.BottomLeft;
    }

    public event Action? Tapped;

    public float DefaultScale { get; init; } = 2.4f;
    public float EndScale { get; init; } = 0.8f;
    public float DeltaSize { get; init; } = 1;
    public float Pulsing { get; init; } = 0.5f;
    public Color DefaultColor { get; init; } = Theme.Text;
    public Color ActionColor { get; init; } = Theme.Good;

    public float CurrentScale => _scale;
    public bool IsCatchable => _isFishing && _scale <= EndScale;

    public void Begin(bool firstFishing)
    {
        _isFishing = true;
        // Two routines at once would both write _scale.
        _cycle?.Stop();
        _cycle = StartRoutine(firstFishing ? FirstCycle() : Cycles());
    }

    public void End()
    {
        (_isFishing, _isPulse) = (false, false);
        _cycle?.Stop();
        _scale = DefaultScale;
    }

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke();

    protected override void OnLateUpdate()
    {
        // The pulse changes only the drawn size, by 6% either way; _scale stays put, so the ring
        // does not flicker in and out of being catchable.
        Scale = _isPulse ? _scale * (1 + 0.06f * MathF.Sin(Time.Now * MathF.Tau / Pulsing)) : _scale;
        Skin = Ring(IsCatchable ? ActionColor : DefaultColor);
    }

    private IEnumerator FirstCycle()
    {
        // With the default EndScale this goes from 1.6 to 0.8 and stays there, so the ring remains
        // catchable until End or another Begin.
        yield return Shrink(2 * EndScale, EndScale, FirstShrinkTime);
        _isPulse = true;
    }

    private IEnumerator Cycles()
    {
        while (_isFishing)
        {
            var random = new Random(_seed++);
            var time = float.Lerp(Curve[0].Time, Curve[^1].Time, random.NextSingle());
            // Starts from the size the last shrink left, so the ring may also grow here. A time of
            // 2 reads 2.4 on the curve and aims for 2.4 / 2.4 = 1; a time of 1.6 reads 3.2 and
            // aims for 0.75, within the EndScale of 0.8.
            yield return Shrink(_scale, DefaultScale / (DeltaSize * At(time)), time);
            var reached = _scale <= EndScale;
            for (var wait = reached ? LongWait : ShortWait; wait > 0; wait -= Time.Delta)
                yield return null;
        }
    }

    private IEnumerator Shrink(float from, float to, float seconds)
    {
        for (var gone = 0f; gone < seconds; gone += Time.Delta)
        {
            _scale = float.Lerp(from, to, gone / seconds);
            yield return null;
        }
        // The loop ends before its share reaches 1; without this the ring could stop just above
        // EndScale and not count as reached.
        _scale = to;
    }

    private static float At(float time)
    {
        for (var i = 1; i < Curve.Length; i++)
            if (time <= Curve[i].Time)
                return float.Lerp(
                    Curve[i - 1].Value,
                    Curve[i].Value,
                    (time - Curve[i - 1].Time) / (Curve[i].Time - Curve[i - 1].Time)
                );
        return Curve[^1].Value;
    }

    private static Skin Ring(Color color) => new(Color.Clear, 99) { Border = color, BorderWidth = 5 };
}

/// <summary>The HUD's layer for the bobber, which follows the float on the screen while the player faces it.</summary>
public sealed class HudFishingBobber : GameCanvas
{
    private const float MaxAngle = 90;

    private readonly UIFishingBobber _ring = new UIFishingBobber().Named("FishingBobber");
    private Transform? _float;

    public HudFishingBobber()
        : base(DrawOrder.Hud) => Add(_ring.Hidden());

    public event Action? Tapped
    {
        add => _ring.Tapped += value;
        remove => _ring.Tapped -= value;
    }

    public UIFishingBobber Ring => _ring;
    public bool IsCatchable => _ring.IsCatchable;
    public StatisticsManager Statistics => Resolve<StatisticsManager>();

    public void Show(Transform floating, bool firstFishing)
    {
        _float = floating;
        _ring.Visible = true;
        _ring.Begin(firstFishing);
    }

    public void Hide()
    {
        _float = null;
        _ring.End();
        _ring.Visible = false;
    }

    protected override void OnLateUpdate()
    {
        if (_float is null || Camera.Main is not { } eye)
            return;
        var toFloat = _float.Position - eye.Transform.Position;
        var facing = Vector3.Dot(
            Vector3.Normalize(toFloat with { Y = 0 }),
            Vector3.Normalize(eye.Transform.Forward with { Y = 0 })
        );
        // Measured on the flat, so looking up or down does not matter. With the float behind the
        // camera, the ring keeps its last place.
        if (facing < MathF.Cos(float.DegreesToRadians(MaxAngle)))
            return;
        var onScreen = eye.WorldToScreenPoint(_float.Position);
        _ring.Position = new Vector2(onScreen.X, onScreen.Y) / PixelsPerUnit - _ring.Size / 2;
    }
}
