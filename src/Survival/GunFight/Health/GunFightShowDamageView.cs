using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Flashes the screen at a hit and marks the side that it came from.</summary>
public sealed class GunFightShowDamageView : Widget
{
    private const float RingSize = 560;
    private const float ArcSize = 200;

    private readonly UIAlphaDecaying _damageScreen = new()
    {
        new Image(Icons.Vignette) { Color = Theme.Health, Fit = ImageFit.Stretch },
    };
    private readonly UIAlphaDecaying _zoneFront = Zone("Front", 0);
    private readonly UIAlphaDecaying _zoneLeft = Zone("Left", 90);
    private readonly UIAlphaDecaying _zoneBack = Zone("Back", 180);
    private readonly UIAlphaDecaying _zoneRight = Zone("Right", 270);

    public GunFightShowDamageView() =>
        this.ClickThrough().With(_damageScreen, _zoneFront, _zoneLeft, _zoneBack, _zoneRight);

    public void ShowDamage(float damage, Vector3 source)
    {
        _damageScreen.Act(damage / 3);
        var player = Resolve<GunFightMovement>().Transform;
        var angle = Core.Geometry.GetAngleBetweenVectors(
            player.Forward with
            {
                Y = 0,
            },
            (source - player.Position) with
            {
                Y = 0,
            }
        );
        var zone = MathF.Abs(angle) switch
        {
            <= 45 => _zoneFront,
            <= 135 => angle > 0 ? _zoneRight : _zoneLeft,
            _ => _zoneBack,
        };
        zone.Act(damage * 0.25f);
    }

    private static Widget Ring() =>
        new Widget { new Image("ShapeHitArc", ArcSize) { Color = Theme.Health }.At(Anchor.Top) }
            .Sized(RingSize)
            .At(Anchor.Center);

    private static UIAlphaDecaying Zone(string side, float angle) =>
        new UIAlphaDecaying { Ring().Do(ring => ring.Angle = angle) }.Named("HitFrom" + side);
}
