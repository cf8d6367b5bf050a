using Survival.Core;

namespace Survival.Ui;

/// <summary>Covers the short time that it takes to open something: input is locked, then the end action runs.</summary>
/// <remarks>
/// A window view of our interface, not a bare scene object: only a window view is drawn in the window layer, and its
/// showing raises it over the windows shown before it.
/// </remarks>
public class Opening : AbstractWindowPrefab
{
    /// <summary>Seconds that the overlay stays.</summary>
    protected readonly float _waitTime = 1.5f;
    private LockInput? _lockInput;
    private ScreenStateChange? _stateChange;
    private Action? _action;

    public Opening()
        : this([]) { }

    /// <summary>The plate shows <paramref name="above"/>, the line that says what happens, then <paramref name="below"/>.</summary>
    protected Opening(Widget[] above, params Widget[] below) =>
        this.Hidden()
            .With(
                Parts
                    .HudPlate([.. above, Labels.Strong("Opening.Text").Centered(), .. below])
                    .Wide(Sizes.HudPanel)
                    .At(Anchor.Center)
            );

    [Inject]
    private void Construct(LockInput lockInput, ScreenStateChange stateChange) =>
        (_lockInput, _stateChange) = (lockInput, stateChange);

    /// <summary>A second run while one is on is ignored, so that no end action is lost or run twice.</summary>
    public void Run(Action? endAction)
    {
        if (Visible)
            return;
        _stateChange!.Fire(ScreenState.Opening);
        // Over the HUD's controls when the scene has its panels, else over the interface; drawn on top of it.
        Canvas? root = SceneObject.FindAny<HudPanelView>() is null ? null : SceneObject.FindAny<UIHudController>();
        if ((root ?? SceneObject.FindAny<UIHudInterface>()) is { } canvas)
            Transform.SetParent(canvas.Transform, false);
        BringToFront();
        Show(null);
        ShowAnimation();
        _action = endAction;
        StartRoutine(Hold());
    }

    public void Stop() => Hide(_action);

    public override void Unlisten() { }

    protected virtual void ShowAnimation() { }

    private IEnumerator Hold()
    {
        _lockInput!.Fire(_waitTime);
        yield return Wait.Seconds(_waitTime);
        Stop();
    }
}

/// <summary>The opening overlay of a lock: a bar fills, then the lock turns open just as the overlay goes.</summary>
public sealed class OpeningWithLock : Opening
{
    private readonly float _timeLockRotate = 0.4f;

    // Our interface turns in its own plane, so the lock's target rotation is one angle.
    private readonly float _angleLockRotate = -25;

    // The game's fill line is a scene component of the world layer, which the interface cannot name; the kit's bar
    // fills the same way.
    private readonly ProgressBar _fillLine;
    private readonly Image _lockTop;
    private bool _isShowLine;
    private float _lineTime;
    private float _startLineTime;

    public OpeningWithLock()
        : this(
            new Image(Icons.Lock, Sizes.IconLarge).Named("OpeningLock"),
            new ProgressBar(Theme.Gold).Named("OpeningBar")
        ) { }

    private OpeningWithLock(Image lockTop, ProgressBar fillLine)
        : base([new Row { lockTop }.Centered()], fillLine) => (_lockTop, _fillLine) = (lockTop, fillLine);

    // The bar fills while the overlay stands, less the lock's turn, and the lock turns in the time that is left.
    protected override void ShowAnimation()
    {
        _lineTime = _waitTime - _timeLockRotate;
        _startLineTime = Time.Now;
        _isShowLine = true;
    }

    protected override void OnUpdate()
    {
        if (!_isShowLine)
            return;
        if (Time.Now > _startLineTime + _lineTime)
        {
            _isShowLine = false;
            Tween
                .To(() => _lockTop.Angle, angle => _lockTop.Angle = angle, _angleLockRotate, _timeLockRotate)
                .SetTarget(this)
                .OnComplete(() => _lockTop.Angle = 0);
        }
        else
            _fillLine.Value = (Time.Now - _startLineTime) / _lineTime;
    }
}
