/*
 * Settles where the player stands in the game scene and writes that place to both the player's
 * record and the movement transform. SetOnFreePosition raises a saved point that lies below zero,
 * then FreePositionNear tries looser choices in turn: the saved spot, a free floor close to it,
 * the first free floor, a fresh search. The raft's parts must already be known to the build
 * helper, whose answers decide between these.
 */
using Survival.Core;
using Survival.Player;

namespace Survival.Building;

/// <summary>Puts the player back on the raft: where they stood if that is still a free floor, otherwise on one that is.</summary>
public sealed class PlayerPositionOnRaft(
    Movement movement,
    PlayerManager playerManager,
    NewBuildProxyHelper buildHelper
)
{
    private readonly Movement _movement = movement;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly NewBuildProxyHelper _newBuildHelper = buildHelper;

    private const float BodyWidth = 0.15f;
    private const float BodyHeight = 1.6f;
    private const float FloorReach = 0.75f;

    private static readonly Vector3 Fallback = new(1.5f, 1, 0);
    private static readonly NewConstructionTypes[] Floors =
    [
        NewConstructionTypes.Floor,
        NewConstructionTypes.FloorHalf,
    ];
    private static readonly NewConstructionTypes[] Obstacles =
    [
        NewConstructionTypes.Wall,
        NewConstructionTypes.Pillar,
        NewConstructionTypes.Ordinary,
        NewConstructionTypes.InWater,
    ];

    private static bool IsGameActive => SceneManager.Active.Name == SceneNames.GAME;

    /// <summary>
    /// True when the position is over one of the places, whatever the heights: X and Z must both
    /// differ by less than 0.75. With a place at X 1.5, an X of 2.2 passes and 2.25 does not; an
    /// empty list gives false.
    /// </summary>
    public static bool CheckPlayerPositionFree(Vector3 position, IEnumerable<NewBuildFullValue> places) =>
        places.Any(place =>
            MathF.Abs(position.X - place.Value.Position.X) < FloorReach
            && MathF.Abs(position.Z - place.Value.Position.Z) < FloorReach
        );

    public void SetOnFreePosition()
    {
        if (!IsGameActive || _playerManager.Record is not { } player)
            return;
        var position = FreePositionNear(player.Position.Y < 0 ? player.Position with { Y = 1 } : player.Position);
        // A result with both X and Z at zero, at any height, is replaced by Fallback before the
        // record and the transform take the same value.
        player.Position = _movement.Transform.LocalPosition = position is { X: 0, Z: 0 } ? Fallback : position;
    }

    private Vector3 FreePositionNear(Vector3 saved)
    {
        var size = new Vector3(BodyWidth, saved.Y + BodyHeight, BodyWidth);
        if (
            !_newBuildHelper.IsDataCollide(size, saved, Obstacles)
            && _newBuildHelper.IsDataCollide(size, saved + Vector3.Down, Floors)
        )
            return saved;
        var floors = _newBuildHelper
            .GetFreeWaterConstructions()
            .Where(x => x.Type == NewConstructionTypes.Floor)
            .ToList();
        if (CheckPlayerPositionFree(saved, floors))
            return saved;
        if (floors is [var first, ..])
            return first.Value.Position + Vector3.Up;
        var found = new FindPlaceForPlayer().GetNewPlace();
        D.Log($"[{nameof(PlayerPositionOnRaft)}] New place for the player {found}");
        return found;
    }
}
