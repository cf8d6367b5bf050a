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

    private bool _isPause,
        _isFlightEnable,
        _isStopNearObstacle;
    private float _currentSpeedX,
        _plusCurrentSpeedX;
    private Vector3? _landingPoint;

    public float ExtraSpeedPercent { get; init; }
    public float DirectionY { get; set; }
    public bool IsLanded { get; private set; }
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
        get;
        set => Transform.EulerAngles = new(0, field = value, 0);
    }

    /// <summary>The forward drive. Switched off, it reads true until the speed has run down.</summary>
    public bool IsFlightEnable
    {
        get => _isFlightEnable;
        set
        {
            if (IsLanded)
                return;
            _plusCurrentSpeedX = value ? Settings.AccelerationX : -Settings.AccelerationX;
            _isFlightEnable |= value;
        }
    }

    public bool IsObstacleStop
    {
        get => _isStopNearObstacle;
        set
        {
            if (IsLanded || (value && !_isFlightEnable))
                return;
            _isStopNearObstacle = value;
            if (value)
                _plusCurrentSpeedX = -GetAcceleration();
            else
                IsFlightEnable = true;
        }
    }

    internal static MovementController.Settings Settings => Tables.Get<MovementControllerSettings>().Settings;

    public void Up() => (DirectionY, IsLanded) = (1, false);

    public void Down() => (DirectionY, _landingPoint) = (-1, null);

    public void StopDown()
    {
        if (DirectionY < 0)
            (DirectionY, _isFlightEnable, IsLanded) = (0, false, true);
    }

    public void StopFlight() =>
        (_currentSpeedX, _isFlightEnable, _isStopNearObstacle, IsLanded, DirectionY, _landingPoint) = (
            0,
            false,
            false,
            true,
            0,
            null
        );

    public float GetAcceleration() => (Settings.FlyBrakeStart - Settings.FlyBrakeEnd) * BrakeFactor;

    public void AutomaticLanding(Vector3 point) => _landingPoint = point;

    public bool IsAutomaticPointReached() => _landingPoint is not null && GetReachedDistance() < ReachedDistance;

    public float GetReachedDistance() => Vector3.Distance(Position, (_landingPoint ?? default) with { Y = Position.Y });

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
        if (IsLanded)
        {
            if (_currentSpeedX > 0)
            {
                _plusCurrentSpeedX = -Settings.AccelerationX;
                Ramp();
            }
            DirectionY = 0;
        }
        else if (_landingPoint is { } point)
            FlyTo(point);
        else
            Fly();
    }

    private void AnnounceQuit() => Resolve<ApplicationQuit>().Fire();

    private void Fly()
    {
        if (IsOnMaxAltitude && DirectionY > 0)
            DirectionY = 0;
        var position = Position + Vector3.Up * Settings.SpeedY * Time.Delta * DirectionY;
        if (!StoryProgress.TutorialDone && !StoryProgress.IsQuestRun("CrashRaft"))
            (_isFlightEnable, _currentSpeedX, position.Y) = (true, Settings.SpeedX, Settings.MaxAltitude);
        if (_isFlightEnable)
        {
            Ramp();
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-Angle));
            position += new Vector3(cos, 0, sin) * GetSpeed() * Time.Delta;
        }
        Position = position;
        Transform.EulerAngles = new(0, Angle, 0);
    }

    private void Ramp()
    {
        _currentSpeedX += _plusCurrentSpeedX * Time.Delta;
        if (_plusCurrentSpeedX > 0 && _currentSpeedX >= Settings.SpeedX)
            (_currentSpeedX, _plusCurrentSpeedX) = (Settings.SpeedX, 0);
        else if (_plusCurrentSpeedX < 0 && _currentSpeedX <= 0)
            (_currentSpeedX, _plusCurrentSpeedX, _isFlightEnable) = (0, 0, false);
    }

    private void FlyTo(Vector3 point)
    {
        _currentSpeedX = Settings.SpeedX * (GetReachedDistance() > ApproachDistance ? AutomaticSpeedFactor : 1);
        var way = point - Position;
        if (way.Length() is > 0 and var length)
            Position += way with { Y = 0 } * MathF.Min(1, GetSpeed() * Time.Delta / length);
        if (GetReachedDistance() < ReachedDistance)
            return;
        // The yaw follows the turn, or the deck would jump back under the player's feet when the descent begins.
        var heading = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        Angle += Math.Clamp(
            Maths.DeltaAngle(Angle, heading),
            -AutomaticTurnSpeed * Time.Delta,
            AutomaticTurnSpeed * Time.Delta
        );
    }

    private float GetSpeed() =>
        _currentSpeedX
        * SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.FastFly)
        * (100 + ExtraSpeedPercent)
        / 100;
}
