using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows the flying finger on the path of this uid, or hides it.</summary>
public sealed class FlyingFingerSignal : Signal<string, bool>;

/// <summary>Passes the signal on to the view.</summary>
public sealed class FlyingFingerManager : Subscriber
{
    public FlyingFingerManager(FlyingFingerView view, FlyingFingerSignal signal) =>
        Keep(signal.Subscribe((uid, show) => view.Show(show ? uid : "")));
}

/// <summary>A hand that travels from anchor to anchor, over and over, to show a drag.</summary>
public sealed class FlyingFingerView : Widget
{
    /// <summary>Where the fingertip is in the sprite.</summary>
    private static readonly Anchor Fingertip = Anchor.Center with { Pivot = new Vector2(0.45f, 0.95f) };

    private readonly Image _finger = new Image(InteractableSelecter.HandSprite, Sizes.IconLarge)
        .Floating(Fingertip)
        .Hidden();
    private List<FlyingFingerComponent> _path = [];
    private string _uid = "";
    private int _step;
    private float _elapsed;

    public FlyingFingerView() => this.OnTop(DrawOrder.Tutorial).ClickThrough().With(_finger).Hidden();

    public bool IsFlying => Visible && _finger.Visible;

    /// <summary>An empty uid hides the finger.</summary>
    public void Show(string uid) => (_uid, _path, Visible, _finger.Visible) = (uid, [], uid.Length > 0, false);

    protected override void OnUpdate()
    {
        if (_uid.Length == 0)
        {
            _finger.Visible = false;
            return;
        }
        var path = FlyingFingerComponentKeeper.Get(_uid);
        if (path.Count < 2)
        {
            (_path, _finger.Visible) = ([], false);
            return;
        }
        if (path.Count != _path.Count || FlyingFingerComponentKeeper.IsRefresh())
            (_path, _step, _elapsed, _finger.Visible) = (path, 0, 0, true);
        path = _path;

        _elapsed += Time.RealDelta;
        if (_elapsed >= path[_step + 1].MoveToThisTime)
            (_step, _elapsed) = ((_step + 1) % (path.Count - 1), 0);
        float left = 1 - _elapsed / path[_step + 1].MoveToThisTime;
        _finger.ScreenPosition = Vector2.Lerp(CentreOf(path[_step]), CentreOf(path[_step + 1]), 1 - left * left);
    }

    private static Vector2 CentreOf(FlyingFingerComponent anchor) =>
        anchor.SceneObject.Require<Widget>().ScreenRect.Center;
}
