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

    public Navigator() => this.ClickThrough().Add(_arrow);

    public void ShowNearInteractionObject() => Visible = _arrow.Visible = true;

    public void Hide() => _arrow.Visible = false;

    protected override void OnUpdate()
    {
        if (!_arrow.Visible)
            return;
        var player = Resolve<Movement>().Transform;
        var places = Resolve<InteractionManager>()
            .MyComponents.Select(target => target.Transform.Position)
            .NearestTo(player.Position);
        if (places.Take(1).ToList() is not [var place] || Vector3.Distance(place, player.Position) >= Reach)
            Hide();
        else if (
            Vector3.Dot(player.Forward, place - player.Position) >= 0
            && Camera.Main?.WorldToScreenPoint(place) is { } onScreen
        )
        {
            var way = new Vector2(onScreen.X, onScreen.Y) - _arrow.ScreenPosition;
            var angle = -float.RadiansToDegrees(MathF.Atan2(way.X, MathF.Abs(way.Y)));
            _arrow.Angle += Maths.DeltaAngle(_arrow.Angle, angle) * MathF.Min(1, Time.Delta / TurnSeconds);
        }
    }
}
