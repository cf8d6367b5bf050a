using Survival.Building;

namespace Survival.Progression;

/// <summary>Finds the part of the raft to tie the rope to.</summary>
public sealed class ClosestBuildService(NewBuildData builds, NewConstructions constructions)
{
    /// <summary>The nearest part of those kinds that is within a player's height of the position, which is in the raft's space.</summary>
    public NewBuildValue? GetClosets(Vector3 position, float playerHeight, params NewConstructionTypes[] types)
    {
        var nearest = GetLevel(position, playerHeight, types).FirstOrDefault();
        if (nearest is null)
            Log.Error("[ClosestBuildService].[GetClosets] no construction found");
        return nearest;
    }

    /// <summary>Every part of those kinds that is within a player's height of the position, the nearest first.</summary>
    internal IEnumerable<NewBuildValue> GetLevel(
        Vector3 position,
        float playerHeight,
        params NewConstructionTypes[] types
    )
    {
        return builds
            .GetAllType(types)
            .Where(IsLevel)
            .OrderBy(part => Vector3.DistanceSquared(part.Position, position));

        bool IsLevel(NewBuildValue part) =>
            constructions.Get(part.Uid) switch
            {
                { Type: NewConstructionTypes.Floor } => IsNear(part.Position.Y),
                { Type: NewConstructionTypes.Ladder } ladder => IsNear(part.Position.Y)
                    || IsNear(part.Position.Y - ladder.Size.Y),
                { Type: NewConstructionTypes.SupportFloor } support => IsNear(part.Position.Y)
                    || IsNear(part.Position.Y + support.Size.Y),
                _ => false,
            };

        bool IsNear(float height) => MathF.Abs(position.Y - height) < playerHeight;
    }
}
