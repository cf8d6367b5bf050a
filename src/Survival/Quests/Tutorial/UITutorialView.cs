using Survival.Ui;

namespace Survival.Quests;

/// <summary>The pictures that teach looking and walking.</summary>
public sealed class UITutorialView : AbstractPanel
{
    public const int MoveHint = 0;
    public const int CameraHint = 1;

    private const float Zoom = 2.4f;

    private readonly UITutorialElement[] _tutorial;

    public UITutorialView()
    {
        var keys = new Column(2)
        {
            new KeyCap(Key.W),
            new Row(2) { new KeyCap(Key.A), new KeyCap(Key.S), new KeyCap(Key.D) },
        }.Centered();
        var mouse = new Image("tutorial_mouse", Sizes.Icon);
        _tutorial =
        [
            // The walking lesson holds the view still, which the player would otherwise take for a broken mouse.
            new("Move", Hint(keys.With(new Throb()), "Tutorial.Walk", "Tutorial.WalkViewHolds")),
            new("Camera", Hint(mouse.With(new TutorMoveFingerRotate(mouse)), "Tutorial.Look")),
        ];
        Widget[] hints = [.. _tutorial.Select(element => element.Element)];
        this.ClickThrough().With(hints).With(new TutorialComponent("TutorialView"));
    }

    public void StartTutorial(int index)
    {
        SetOnTop();
        if (index < _tutorial.Length)
            _tutorial[index].Activate();
    }

    /// <summary>Draws the hints over the rest of the HUD.</summary>
    public void SetOnTop() => BringToFront();

    public void HideTutorial(int index)
    {
        if (index < _tutorial.Length)
            _tutorial[index].Deactivate();
    }

    private static Widget Hint(Widget picture, string captionKey, string? noteKey = null)
    {
        var zoomed = new Widget { picture.At(Anchor.Center) }
            .At(Anchor.Center)
            .Do(holder => holder.Scale = Zoom);
        Widget[] lines = noteKey is null ? [] : [Labels.Small(noteKey).Centered()];
        return Parts
            .HudPlate([
                new Widget { zoomed }.Sized(Sizes.HudPanel, Sizes.Picture + Gap.Large),
                Labels.Heading(captionKey).Centered(),
                .. lines,
            ])
            .At(Anchor.Center, 0, -Sizes.Picture - Gap.Huge)
            .Hidden();
    }
}

/// <summary>
/// One hint of the view: its picture, the dimming behind it and the element that must stay touchable. On a desktop
/// the hint teaches keys and the mouse, so nothing dims the screen and no stick has to stay touchable.
/// </summary>
public sealed class UITutorialElement(
    string uid,
    Widget element,
    Widget? background = null,
    Widget? elementTouch = null
)
{
    private readonly string _uid = uid;
    private readonly Widget _element = element;
    private readonly Widget? _background = background;
    private readonly Widget? _elementTouch = elementTouch;

    public string Uid => _uid;

    internal Widget Element => _element;

    public void Activate()
    {
        _element.Visible = true;
        _background?.Visible = true;
        _elementTouch?.Transform.SetAsLastSibling();
    }

    public void Deactivate()
    {
        _element.Visible = false;
        _background?.Visible = false;
        _elementTouch?.Transform.SetAsFirstSibling();
    }

    public void SetPosition(Vector2 position) => _element.ScreenPosition = position;
}

/// <summary>Moves a picture round in a circle, clockwise, to show the movement that the player should make.</summary>
public sealed class TutorMoveFingerRotate(Widget finger) : Component
{
    private const float Radius = 9;
    private const float RadiansPerSecond = MathF.PI;

    protected override void OnUpdate()
    {
        var (sin, cos) = MathF.SinCos(-Time.RealTime * RadiansPerSecond);
        finger.Position = new Vector2(cos * 2, sin) * Radius;
    }
}

/// <summary>Puts those pictures on the HUD.</summary>
// Our HUD is built in code and puts up only the panels bound to it, so the hint view needs one to stand among them.
public sealed class TutorialViewManager(UITutorialView view) : IHud
{
    private readonly UITutorialView _view = view;

    public string Uid => "TutorialView";

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen() { }

    public void Unlisten() => _view.Unlisten();
}
