/*
 * Points a HUD arrow at the interaction object nearest the player. ShowNearInteractionObject turns
 * it on, and OnUpdate then re-aims it until Hide is called or nothing lies within reach. Once
 * hidden it stays so until asked for again, even if an object comes near.
 */
using Survival.Building;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Player;

/// <summary>An arrow on the HUD that, when asked, points at the nearest interaction object.</summary>
public sealed class Navigator : Widget
{
    private const float Reach = 150,
        TurnSeconds = 0.05f;

    private readonly Image _arrow = new Image(Icons.ArrowUp, Sizes.IconLarge).Hidden();
    private Movement? _player;
    private UiPointer? _uiPointer;
    private InteractionManager? _interaction;
    private bool _show;

    public Navigator() => this.ClickThrough().Add(_arrow);

    public void ShowNearInteractionObject() => Visible = _arrow.Visible = _show = true;

    public void Hide() => _arrow.Visible = false;

    protected override void OnCreated() =>
        (_player, _uiPointer, _interaction) = (
            TryResolve<Movement>(),
            TryResolve<UiPointer>(),
            TryResolve<InteractionManager>()
        );

    protected override void OnUpdate()
    {
        // A service that did not resolve in OnCreated leaves the arrow where it is, unturned.
        if (!_arrow.Visible || !_show || _player is null || _uiPointer is null || _interaction is null)
            return;
        var body = _player.Transform;
        var places = _interaction.MyComponents.Select(target => target.Transform.Position).NearestTo(body.Position);
        // An empty list fails the pattern too, so having no objects hides the arrow.
        if (places.Take(1).ToList() is not [var place] || Vector3.Distance(place, body.Position) >= Reach)
            Hide();
        else if (Vector3.Dot(body.Forward, Vector3.Normalize(place - body.Position)) >= 0)
        {
            var onScreen = _uiPointer.WorldToScreenPoint(place);
            var (dx, dy) = (onScreen.X - _arrow.ScreenPosition.X, onScreen.Y - _arrow.ScreenPosition.Y);
            // Measured from straight up, negative to the right: dx = 100, dy = 100 gives -45.
            var angle = Math.Clamp(
                -MathF.Sign(dx) * float.RadiansToDegrees(MathF.Atan(MathF.Abs(dx) / MathF.Abs(dy))),
                -90,
                90
            );
            // Stops the previous frame's turn, which may still be running and would pull the angle
            // elsewhere.
            Tween.Kill(_arrow);
            Tween.To(() => _arrow.Angle, turn => _arrow.Angle = turn, angle, TurnSeconds).SetTarget(_arrow);
        }
    }
}
