using Survival.Ui;

namespace Survival.Quests;

/// <summary>The pictures that teach looking and walking.</summary>
public sealed class UITutorialView : AbstractPanel
{
    public const int MoveHint = 0;
    public const int CameraHint = 1;

    private const float Zoom = 2.4f;

    private readonly Widget[] _hints;

    public UITutorialView()
    {
        var keys = new Column(2)
        {
            new KeyCap(Key.W),
            new Row(2) { new KeyCap(Key.A), new KeyCap(Key.S), new KeyCap(Key.D) },
        }.Centered();
        var mouse = new Image("tutorial_mouse", Sizes.Icon);
        _hints =
        [
            // The walking lesson holds the view still, which the player would otherwise take for a broken mouse.
            Hint(keys.With(new Throb()), "Tutorial.Walk", "Tutorial.WalkViewHolds"),
            Hint(mouse.With(new TutorMoveFingerRotate(mouse)), "Tutorial.Look"),
        ];
        this.ClickThrough().With(_hints).With(new TutorialComponent("TutorialView"));
    }

    public void StartTutorial(int index)
    {
        SetOnTop();
        _hints.ElementAtOrDefault(index)?.PopIn();
    }

    /// <summary>Draws the hints over the rest of the HUD.</summary>
    public void SetOnTop() => BringToFront();

    public void HideTutorial(int index) => _hints.ElementAtOrDefault(index)?.FadeAway();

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
