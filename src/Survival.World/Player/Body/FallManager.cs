using Survival.Building;
using Survival.Core;

namespace Survival.Player;

/// <summary>One band of fall heights, with what landing from it costs.</summary>
public sealed class FallValue
{
    public float FromAltitude;
    public float ToAltitude;

    /// <summary>Per cent of the level's hit points.</summary>
    public int DamagePercent;
    public string SoundFall = "";
    public string SoundLanding = "";
}

/// <summary>Measures each fall and turns a long one into damage.</summary>
public sealed class FallManager(
    Movement body,
    MovementControllerSettings settings,
    ExpData levels,
    PlayerManager player,
    ReplaceSignals replace,
    Damage damage,
    DamageWithPosition damageWithPosition,
    IFallInsuranceSystem insurance
) : ILateTickable
{
    private const string Kind = "Fall";
    private const float FallingSpeed = -0.5f,
        EndsReplaceMode = 1;
    private const int MaxPercentOnRaft = 10;

    private static readonly RunLocal<bool> s_isFall = new();

    private float _distance,
        _oldPlace;
    private bool _playingSoundFall;

    public static bool IsFall => s_isFall.Value;

    public void LateTick()
    {
        var height = body.Position.Y;
        // Climbing down a ladder is no fall, and must not hurt at its foot.
        var falling = body.Velocity.Y < FallingSpeed && !body.Controller.IsGrounded && !body.UseLadder;
        if (falling)
            // Never more than the body really moved: the height it had before being set down elsewhere (a
            // return to the raft, a way out of a location) would count as a fall and hurt on landing.
            Fall(MathF.Min(_oldPlace - height, -body.Velocity.Y * Time.Delta));
        else
        {
            if (IsFall && !insurance.IsReturning && !body.UseLadder)
                Land();
            _distance = 0;
        }
        (_oldPlace, s_isFall.Value) = (height, falling);
    }

    private void Fall(float drop)
    {
        _distance += MathF.Max(0, drop);
        if (!_playingSoundFall)
        {
            var toEarth = body.GetDistanceToEarth();
            foreach (var band in settings.Settings.FallValues)
                if (Holds(band, toEarth) && band.SoundFall != "")
                {
                    body.Play(band.SoundFall);
                    _playingSoundFall = true;
                }
        }
        if (_distance > EndsReplaceMode)
            replace.ResetReplace.Fire();
    }

    private void Land()
    {
        _playingSoundFall = false;
        if (_distance <= 0 || Band(_distance) is not { } band)
            return;
        body.Play(band.SoundLanding);
        var percent = body.IsOutRaftNow ? band.DamagePercent : Math.Min(band.DamagePercent, MaxPercentOnRaft);
        var amount = (int)MathF.Round(percent * levels.HpOnLevel(player.GetPlayerJson().Level) / 100f);
        damage.Fire(false, Kind, amount);
        damageWithPosition.Fire(Kind, amount, body.Position);
    }

    private FallValue? Band(float distance) => settings.Settings.FallValues.Find(band => Holds(band, distance));

    private static bool Holds(FallValue band, float distance) =>
        band.FromAltitude < distance && distance <= band.ToAltitude;
}
