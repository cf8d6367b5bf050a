using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Locations;

/// <summary>A ladder that the player can be walked to: where to stand, and what to face.</summary>
public sealed class MapLocationLadder(Transform? autoMovePlace, Transform? autoMoveWatchPlace) : Component
{
    public readonly Transform? AutoMovePlace = autoMovePlace;
    public readonly Transform? AutoMoveWatchPlace = autoMoveWatchPlace;
}

/// <summary>At a ladder's foot the player may step off backwards again.</summary>
public sealed class LadderBottomCollider : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            other.SceneObject.Get<Movement>()?.LimitNow(false);
    }
}

/// <summary>Below a ladder's top the player must not step off backwards.</summary>
public sealed class LadderTopCollider : Component, ITriggerListener
{
    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            other.SceneObject.Get<Movement>()?.LimitNow(true);
    }
}

/// <summary>Gives every ladder of a location its marker.</summary>
public sealed class MapLocationLaddersManager(SceneMarkerSystem markers, AutoLadderManager auto)
{
    private const float MarkerDistance = 2,
        StickHeight = 1;

    public void CreateMarkers(SceneObject root)
    {
        foreach (var ladder in root.GetAllInChildren<MapLocationLadder>())
            markers.AddStation(
                new(ladder.SceneObject, null, () => OnClick(ladder), "UIicon_filter_01", true)
                {
                    Distance = MarkerDistance,
                },
                true,
                StickHeight
            );
    }

    private void OnClick(MapLocationLadder ladder)
    {
        if (ladder.SceneObject.Get<LadderController>() is not { IsEnter: true })
            auto.Show(ladder);
    }
}

/// <summary>Walks the player to a ladder and starts the climb.</summary>
public sealed class AutoLadderManager(
    AutoMove autoMove,
    PlayerLookAtWithEndCallback lookAt,
    PlayerStopLookAt stopLookAt,
    MovementController movement
)
{
    private const float StopDistance = 0.6f,
        TurnTime = 1,
        ClimbTime = 1;

    /// <summary>The ladder the player was last sent to.</summary>
    private MapLocationLadder? _ladder;

    public void Show(MapLocationLadder ladder)
    {
        if (ladder.AutoMovePlace is not { } stand || ladder.AutoMoveWatchPlace is not { } watch)
        {
            Log.Error("на какой то вышке не указаны AutoMovePlaces");
            return;
        }
        _ladder = ladder;
        autoMove.Fire(
            stand,
            StopDistance,
            TurnTime,
            () =>
            {
                stopLookAt.Fire();
                lookAt.Fire(watch.Position, TurnTime, Climb);
            }
        );
    }

    private void Climb()
    {
        movement.EnableAutoLadder(true);
        Delay.RealSeconds(ClimbTime, () => movement.EnableAutoLadder(false));
    }
}
