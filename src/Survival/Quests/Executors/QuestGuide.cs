using Survival.Building;
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The executors' ways of showing the player where to go: the camera, alerts and the round pointer.</summary>
public sealed class QuestGuide(
    Movement player,
    PlayerLookAt lookAt,
    PlayerStopLookAt stopLookAt,
    AlertsShow alertsShow,
    AlertsHide alertsHide,
    RoundPointerShow pointerShow,
    RoundPointerHide pointerHide,
    NewBuildProxyHelper raftParts,
    LocalizationManager texts,
    FightWatch fight,
    FlyCameraManager helm
) : IDisposable, ITickable
{
    public const string Burner = "Burner";
    public const string Engine = "Engine";

    private const float FarAway = 500;

    /// <summary>The word on screen that says why the view turns, and the least turn that is worth it.</summary>
    private const string TurnAlert = "ViewTurns";

    private const float NoticedDegrees = 15;

    /// <summary>How closely the view must still look where a turn left it for the height to be given back.</summary>
    private const float KeptView = 0.9f;

    private string? _lasting;
    private (Vector3 Aimed, Vector3 Turned)? _lastTurn;
    private bool _isListening;
    private (Func<Vector3> Point, float Seconds, bool BreaksOff)? _heldTurn;

    public void ShowAlert(string key) => alertsShow.Fire(key);

    /// <summary>
    /// Shows a hint that stays until it is hidden. An alert keeps the words it was shown with, so this one is shown
    /// again when the language changes: the first lessons' hints stayed in English under a card in the new language.
    /// </summary>
    public void ShowLastingAlert(string key)
    {
        if (!_isListening)
            texts.Listen(ShowLastingAgain);
        (_lasting, _isListening) = (key, true);
        alertsShow.Fire(key);
    }

    public void HideAlert()
    {
        _lasting = null;
        alertsHide.Fire(AlertTypes.SecondPermanent);
    }

    public void Dispose()
    {
        if (_isListening)
            texts.Unlisten(ShowLastingAgain);
    }

    private void ShowLastingAgain()
    {
        if (_lasting is { } key)
            alertsShow.Fire(key);
    }

    /// <summary>
    /// Raises the view back to the height the player had aimed at before the last turn, if he has not moved it
    /// since: turned down onto a thing to take, the view stayed on the bare sand once it was taken, and
    /// seemed to have sunk by itself. The heading is left as it is.
    /// </summary>
    public void GiveBackTheHeight(float seconds)
    {
        if (_lastTurn is not { } turn)
            return;
        _lastTurn = null;
        if (Vector3.Dot(player.CameraForward, turn.Turned) < KeptView)
            return;
        var eye = player.CameraPosition;
        var level =
            (player.CameraForward with { Y = 0 }) is var flat && flat.LengthSquared() > 0.0001f
                ? Vector3.Normalize(flat)
                : Vector3.UnitZ;
        var pitch = Math.Clamp(turn.Aimed.Y, -1, 1);
        lookAt.Fire(eye + (level * MathF.Sqrt(1 - pitch * pitch) + Vector3.UnitY * pitch) * FarAway, seconds);
    }

    private void Remember(Vector3 point)
    {
        var way = point - player.CameraPosition;
        _lastTurn = way.LengthSquared() < 0.01f ? null : (player.CameraForward, Vector3.Normalize(way));
    }

    /// <summary>Points the round pointer at the target, or hides it when there is none.</summary>
    public void PointAt(SceneObject? target)
    {
        if (target is null)
            pointerHide.Fire();
        else
            pointerShow.Fire(target);
    }

    public void HidePointer() => pointerHide.Fire();

    /// <summary>Turns the camera, unless it is turning already; behind a window or in a fight, once it is over.</summary>
    public void LookAt(Vector3 point, float seconds)
    {
        if (IsInSight())
            Look(point, seconds);
        else
            _heldTurn = (() => point, seconds, false);
    }

    /// <summary>Turns the camera, breaking off a turn in progress; behind a window or in a fight, once it is over.</summary>
    public void TurnTo(Vector3 point, float seconds) => TurnTo(() => point, seconds);

    /// <summary>
    /// A turn asked for behind a window waits for the window to close: done behind it, the player closed the window
    /// facing somewhere else with nothing said, and took it for the view moving by itself.
    /// </summary>
    public void Tick()
    {
        // A player who has moved the view himself since the last turn keeps it where he put it.
        if (_lastTurn is not null && Input.PointerDelta.LengthSquared() > 0)
            _lastTurn = null;
        if (_heldTurn is not { } turn || !IsInSight())
            return;
        _heldTurn = null;
        if (turn.BreaksOff)
            Turn(turn.Point(), turn.Seconds);
        else
            Look(turn.Point(), turn.Seconds);
    }

    /// <summary>
    /// The player looks at the world, not at a window that frees the pointer, and is not being hit: a turn made in a
    /// fight swung the view off the enemy that was biting. At the helm the view is the raft's camera, which a turn of
    /// the body leaves as it was: turned there, the body took the quest's arrow and compass round with it, and they
    /// said "ahead" of a mark behind the raft's bow, so that full ahead carried the player away from it. While a
    /// building's level-up show holds the screen the player's camera is off, and the show may set the player down
    /// elsewhere at its end: turned during the show towards the mended wreck's lever, the player came back beside the
    /// raft facing away from it.
    /// </summary>
    private bool IsInSight() =>
        Input.IsPointerCaptured && Camera.Main is { Enabled: true } && !fight.IsOn && !helm.IsOn;

    private void TurnTo(Func<Vector3> point, float seconds)
    {
        if (IsInSight())
            Turn(point(), seconds);
        else
            _heldTurn = (point, seconds, true);
    }

    private void Turn(Vector3 point, float seconds)
    {
        Remember(point);
        stopLookAt.Fire();
        // The raft flies on during the turn, so only the direction is kept.
        var eye = player.CameraPosition;
        Announce(point);
        lookAt.Fire(FlyManager.IsFly ? eye + (point - eye) * FarAway : point, seconds);
    }

    /// <summary>A turn that waits for one in progress does not break it off, and is ignored by the body then.</summary>
    private void Look(Vector3 point, float seconds)
    {
        if (!player.IsRotation)
        {
            Remember(point);
            Announce(point);
        }
        lookAt.Fire(point, seconds);
    }

    /// <summary>
    /// Says on screen why the view turns: turned to the next task with no word, after a quest step, a line of the
    /// Keeper or a station's window, the player took it for the view moving by itself. A turn of a few degrees is
    /// hardly seen and says nothing.
    /// </summary>
    private void Announce(Vector3 point)
    {
        var way = point - player.CameraPosition;
        if (way.LengthSquared() > 0.01f && Vector3.Angle(player.CameraForward, way) > NoticedDegrees)
            alertsShow.Fire(TurnAlert);
    }

    public SceneObject? FindStation(string uid) =>
        raftParts.GetAll(false).FirstOrDefault(part => part.Value.Uid == uid)?.Object;

    public SceneObject? LookAtStation(string uid, float height, float seconds) =>
        LookAt(FindStation(uid), uid, height, seconds);

    public SceneObject? LookAt(SceneObject? target, string uid, float height, float seconds)
    {
        if (target is null)
            Log.Error($"Не найден {uid}. Как так то");
        else
            // The target is looked up when the turn is made: a station stands on the raft, which may fly on meanwhile.
            TurnTo(() => target.Transform.Position + Vector3.Up * height, seconds);
        return target;
    }

    /// <summary>Points at the raft's burner, or hides the pointer. A raft without a burner leaves it as it is.</summary>
    public void ShowBurner(bool show)
    {
        if (FindStation(Burner) is { } burner)
            PointAt(show ? burner : null);
    }
}
