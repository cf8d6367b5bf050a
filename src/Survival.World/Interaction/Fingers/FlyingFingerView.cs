using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows the flying finger on the path of this uid, or hides it.</summary>
public sealed class FlyingFingerSignal : Signal<string, bool>;

/// <summary>Passes the signal on to the view, until the level unloads.</summary>
public sealed class FlyingFingerManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly FlyingFingerView _view;

    public FlyingFingerManager(FlyingFingerView view, FlyingFingerSignal signal, UnloadLevel unloadLevel)
    {
        _view = view;
        _subscriptions.AddRange([signal.Subscribe(OnFlyingFinger), unloadLevel.Subscribe(Dispose)]);
    }

    private void OnFlyingFinger(string uid, bool show)
    {
        if (show)
            _view.Show(uid);
        else
            _view.Hide();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>
/// A hand that travels from anchor to anchor, over and over, to show a drag. From a cell it carries a faint picture of
/// what lies there: a bare hand caught on its way, between the log and the burner's cell, pointed at nothing.
/// </summary>
public sealed class FlyingFingerView : Widget
{
    /// <summary>Where the fingertip is in the sprite.</summary>
    private static readonly Anchor Fingertip = Anchor.Center with { Pivot = new Vector2(0.45f, 0.95f) };

    /// <summary>Where the carried picture stands from the fingertip: up and to the left, held by its corner.</summary>
    private static readonly Vector2 Held = new(-0.4f * Sizes.Cell, 0.35f * Sizes.Cell);

    private readonly Image _carried = new Image(null, Sizes.Cell) { Alpha = 0.9f }
        .Floating(Anchor.Center)
        .Named("FingerCarries")
        .Hidden();
    private readonly Image _finger = new Image(InteractableSelecter.HandSprite, Sizes.IconLarge)
        .Floating(Fingertip)
        .Named("FlyingFinger")
        .Hidden();
    private string _currentShowUid = "";
    private int _currentStep;
    private List<FlyingFingerComponent> _currentComponents = [];

    public FlyingFingerView() => this.OnTop(DrawOrder.Tutorial).ClickThrough().With(_carried, _finger).Hidden();

    public void Show(string uid)
    {
        _currentComponents = [];
        _currentShowUid = uid;
        BringToFront();
        Visible = true;
    }

    public void Hide()
    {
        _currentShowUid = "";
        _finger.Visible = _carried.Visible = false;
        Visible = false;
    }

    protected override void OnUpdate()
    {
        if (_currentShowUid.Length == 0)
        {
            if (_finger.Visible)
                _finger.Visible = _carried.Visible = false;
            return;
        }
        ShowList();
    }

    private void ShowList()
    {
        var list = FlyingFingerComponentKeeper.Get(_currentShowUid);
        if (list.Count < 2)
        {
            _currentComponents = [];
            _finger.Visible = _carried.Visible = false;
            return;
        }
        if (
            list.Count != _currentComponents.Count
            || (list.Count == _currentComponents.Count && FlyingFingerComponentKeeper.IsRefresh())
        )
        {
            _currentComponents = list;
            StartShow();
        }
    }

    private void StartShow()
    {
        _currentStep = 0;
        Tween.Kill(_finger);
        _finger.Visible = true;
        ShowStep();
    }

    private void ShowStep()
    {
        if (_currentComponents.Count < 2)
        {
            _finger.Visible = _carried.Visible = false;
            return;
        }
        if (_currentStep + 1 >= _currentComponents.Count)
            _currentStep = 0;
        var from = CentreOf(_currentComponents[_currentStep]);
        _carried.Sprite = PictureIn(_currentComponents[_currentStep]);
        _carried.Visible = _carried.Sprite is not null;
        Follow(from);
        _currentStep++;
        var next = _currentComponents[_currentStep];
        var to = CentreOf(next);
        Tween
            .To(() => 0f, share => Follow(Vector2.Lerp(from, to, share)), 1, next.MoveToThisTime)
            .SetTarget(_finger)
            .OnComplete(ShowStep);
    }

    private void Follow(Vector2 point)
    {
        _finger.ScreenPosition = point;
        _carried.ScreenPosition = point + Held * UiScale;
    }

    // The offset is in the interface's own units, and the screen's pixels are as many more as it is scaled.
    private float UiScale =>
        _finger.Size.X > 0 && _finger.ScreenRect.Width > 0 ? _finger.ScreenRect.Width / _finger.Size.X : 1;

    /// <summary>The picture of the thing in the cell that the flight starts from, if it starts from a cell.</summary>
    private static Sprite? PictureIn(FlyingFingerComponent anchor) =>
        (anchor.SceneObject.Get<Widget>() as ItemCell ?? anchor.SceneObject.GetInChildren<ItemCell>())?.Icon
            is { Visible: true, Sprite: { } picture }
            ? picture
            : null;

    private static Vector2 CentreOf(FlyingFingerComponent anchor) =>
        anchor.SceneObject.Require<Widget>().ScreenRect.Center;
}
