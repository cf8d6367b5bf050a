/*
 * Holds the raft's motion state and advances it on each unpaused frame. OnUpdate takes one of
 * three paths: the approach to the automatic landing point, ordinary flight in Fly, or, once
 * landed, running down leftover speed. Callers mostly set intentions: Up and Down for height,
 * IsFlightEnable and IsObstacleStop for the drive, whose speed Ramp then changes over later
 * frames. After a landing Up must come first, because both drive setters ignore calls while
 * _isLanded is true.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Moves the raft through the air. It travels along its local +x axis.</summary>
public sealed class FlyView : Component
{
    private const float BrakeFactor = 2 * 0.0625f;
    private const float ReachedDistance = 0.2f,
        ApproachDistance = 2,
        AutomaticSpeedFactor = 5,
        AutomaticTurnSpeed = 10;

    private bool _isPause;
    private float _angle;
    private bool _isFlightEnable;
    private bool _isLanded;
    private bool _isStopNearObstacle;
    private float _newX,
        _newY,
        _newZ;
    private float _currentSpeedX;
    /// <summary>
    /// Change of speed per second. Its sign tells Ramp which limit ends the change; 0 means steady
    /// speed.
    /// </summary>
    private float _plusCurrentSpeedX;
    private bool _automaticLandingNow;
    private Vector3 _automaticLandingPosition;

    public float ExtraSpeedPercent { get; init; }
    public float DirectionY { get; set; }
    public bool IsChangeAltitude => DirectionY != 0;
    public bool IsOnMaxAltitude => Position.Y >= Settings.MaxAltitude;
    public float NormalizeCurrentSpeedX => _currentSpeedX / Settings.SpeedX;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The yaw in degrees.</summary>
    public float Angle
    {
        get => _angle;
        set => Transform.EulerAngles = new(0, _angle = value, 0);
    }

    /// <summary>The forward drive. Switched off, it reads true until the speed has run down.</summary>
    public bool IsFlightEnable
    {
        get => _isFlightEnable;
        set
        {
            if (_isLanded)
                return;
            if (value)
                (_plusCurrentSpeedX, _isFlightEnable) = (Settings.AccelerationX, true);
            else
                _plusCurrentSpeedX = -Settings.AccelerationX;
        }
    }

    public bool IsObstacleStop
    {
        get => _isStopNearObstacle;
        set
        {
            // An obstacle can stop just a raft whose drive is on, but a release is accepted with
            // the drive off too, and switches it on.
            if (_isLanded || (value && !_isFlightEnable))
                return;
            _isStopNearObstacle = value;
            if (value)
                _plusCurrentSpeedX = -GetAcceleration();
            else
                IsFlightEnable = true;
        }
    }

    internal static MovementController.Settings Settings => Tables.Get<MovementControllerSettings>().Settings;

    public void Up() => (DirectionY, _isLanded) = (1, false);

    public void Down() => (DirectionY, _automaticLandingNow) = (-1, false);

    public void StopDown()
    {
        // Does nothing unless a descent is under way. The forward speed is kept, for OnUpdate to
        // run down.
        if (DirectionY == -1)
            (DirectionY, _isFlightEnable, _isLanded) = (0, false, true);
    }

    public void StopFlight() => (_currentSpeedX, _isFlightEnable, _isLanded, DirectionY) = (0, false, true, 0);

    /// <summary>
    /// Speed lost per second: a gap of 40 between start and end gives 40 × 0.125 = 5. FlyBrakeStart
    /// must be the larger, or the minus sign in IsObstacleStop would turn the brake into a push.
    /// </summary>
    public float GetAcceleration() => (Settings.FlyBrakeStart - Settings.FlyBrakeEnd) * BrakeFactor;

    public void AutomaticLanding(Vector3 point) => (_automaticLandingPosition, _automaticLandingNow) = (point, true);

    public bool IsAutomaticPointReached() => _automaticLandingNow && GetReachedDistance() < ReachedDistance;

    /// <summary>
    /// Gives the point the raft's own height, so that horizontal distance alone decides arrival.
    /// </summary>
    public float GetReachedDistance() => Vector3.Distance(Position, _automaticLandingPosition with { Y = Position.Y });

    /// <summary>
    /// With cellSize 100, tile 0 is passed beyond x = 100 and tile 1 beyond x = 200.
    /// </summary>
    public bool TileIsFlied(int cellSize, int currentTile) => Position.X > cellSize * (currentTile + 1);

    public Vector3 ShiftX() => new(Position.X, 0, 0);

    public Vector3 ShiftXZ() => Position with { Y = 0 };

    public Vector3 ShiftY() => new(0, Position.Y, 0);

    public void SetPause(bool isPauseNow) => _isPause = isPauseNow;

    public void Reset() => Position = Position with { X = 0 };

    protected override void OnCreated() => App.Quitting += AnnounceQuit;

    protected override void OnDestroyed() => App.Quitting -= AnnounceQuit;

    protected override void OnUpdate()
    {
        if (_isPause)
            return;
        if (!_isLanded)
        {
            if (_automaticLandingNow)
                AutomaticLandingFlight();
            else
                Fly();
            return;
        }
        // Ramp changes the speed but not Position, so a landed raft stays put while its speed
        // falls to 0.
        if (_currentSpeedX > 0)
        {
            _plusCurrentSpeedX = -Settings.AccelerationX;
            Ramp();
        }
        DirectionY = 0;
    }

    private void AnnounceQuit() => Resolve<ApplicationQuit>().Fire();

    private void Fly()
    {
        var position = Position;
        // Tested before the step is added, so the last step of a climb may end slightly above
        // MaxAltitude.
        if (position.Y >= Settings.MaxAltitude && DirectionY == 1)
            DirectionY = 0;
        _newY = position.Y + Settings.SpeedY * Time.Delta * DirectionY;
        // Until the tutorial reaches the CrashRaft quest, full speed and top height are forced on
        // each frame, whatever the drive and DirectionY say.
        if (!StoryProgress.TutorialDone && !StoryProgress.IsQuestRun("CrashRaft"))
            (_isFlightEnable, _currentSpeedX, _newY) = (true, Settings.SpeedX, Settings.MaxAltitude);
        if (_isFlightEnable)
        {
            Ramp();
            var v = GetSpeed();
            // Radians with the sign turned, as a growing yaw swings +x towards -z: at yaw 90 the
            // cosine is 0 and the sine -1, so the raft moves along -z.
            var a = _angle * -3.1415927f / 180;
            (_newX, _newZ) = (position.X + v * Time.Delta * MathF.Cos(a), position.Z + v * Time.Delta * MathF.Sin(a));
        }
        else
            (_newX, _newZ) = (position.X, position.Z);
        Position = new(_newX, _newY, _newZ);
        // Restores the kept yaw, undoing the turn that an automatic landing gave the transform
        // without changing _angle.
        Transform.EulerAngles = new(0, _angle, 0);
    }

    private void Ramp()
    {
        // With SpeedX 10 and a rate of 5, full speed comes after 2 seconds and the rate is then
        // cleared. Reaching 0 also switches the drive off, which is how braking ends.
        _currentSpeedX += _plusCurrentSpeedX * Time.Delta;
        if (_plusCurrentSpeedX > 0 && _currentSpeedX >= Settings.SpeedX)
            (_currentSpeedX, _plusCurrentSpeedX) = (Settings.SpeedX, 0);
        else if (_plusCurrentSpeedX < 0 && _currentSpeedX <= 0)
            (_currentSpeedX, _plusCurrentSpeedX, _isFlightEnable) = (0, 0, false);
    }

    /// <summary>Flies to the landing point at the height the flight began; the yaw is left as it was.</summary>
    private void AutomaticLandingFlight()
    {
        // Sets the speed outright, without Ramp: five times SpeedX while more than 2 units away,
        // then plain SpeedX.
        _currentSpeedX = Settings.SpeedX * (GetReachedDistance() > ApproachDistance ? AutomaticSpeedFactor : 1);
        var step = GetSpeed() * Time.Delta;
        var way = _automaticLandingPosition - Position;
        // Taking the point itself for the last step prevents overshooting, and keeps a zero-length
        // way from being normalized.
        var p = way.Length() <= step ? _automaticLandingPosition : Position + Vector3.Normalize(way) * step;
        // Fly is not running now, so _newY still has the height it last worked out.
        Position = new(p.X, _newY, p.Z);
        var look = (_automaticLandingPosition - Position) with { Y = 0 };
        var target = Quaternion.LookRotation(look);
        var g = Quaternion.Angle(Transform.Rotation, target);
        // The fraction is the degrees allowed this frame over the degrees left: with Delta 0.02
        // and 40 degrees left, 0.2 / 40 = 0.005. An angle of 0 is skipped because it is the
        // divisor.
        if (g != 0)
            Transform.Rotation = Quaternion.Slerp(
                Transform.Rotation,
                target,
                MathF.Min(1, Time.Delta * AutomaticTurnSpeed / g)
            );
    }

    /// <summary>
    /// The skill and the percentage multiply: speed 10, coefficient 1.2 and 50 percent extra give
    /// 10 × 1.2 × 150 / 100 = 18.
    /// </summary>
    private float GetSpeed() =>
        _currentSpeedX
        * SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.FastFly)
        * (100 + ExtraSpeedPercent)
        / 100;
}
