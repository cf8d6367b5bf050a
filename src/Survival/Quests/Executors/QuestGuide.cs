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
    LocalizationManager texts
) : IDisposable
{
    public const string Burner = "Burner";
    public const string Engine = "Engine";

    private const float FarAway = 500;

    private string? _lasting;
    private bool _isListening;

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

    /// <summary>Points the round pointer at the target, or hides it when there is none.</summary>
    public void PointAt(SceneObject? target)
    {
        if (target is null)
            pointerHide.Fire();
        else
            pointerShow.Fire(target);
    }

    public void HidePointer() => pointerHide.Fire();

    /// <summary>Turns the camera, unless it is turning already.</summary>
    public void LookAt(Vector3 point, float seconds) => lookAt.Fire(point, seconds);

    /// <summary>Turns the camera, breaking off a turn in progress.</summary>
    public void TurnTo(Vector3 point, float seconds)
    {
        stopLookAt.Fire();
        // The raft flies on during the turn, so only the direction is kept.
        var eye = player.CameraPosition;
        lookAt.Fire(FlyManager.IsFly ? eye + (point - eye) * FarAway : point, seconds);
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
            TurnTo(target.Transform.Position + Vector3.Up * height, seconds);
        return target;
    }

    /// <summary>Points at the raft's burner, or hides the pointer. A raft without a burner leaves it as it is.</summary>
    public void ShowBurner(bool show)
    {
        if (FindStation(Burner) is { } burner)
            PointAt(show ? burner : null);
    }
}
