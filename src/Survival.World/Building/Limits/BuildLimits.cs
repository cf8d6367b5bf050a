/*
 * Four rules that each say whether a part may stand at a position, and name the alert for a
 * refusal. Three judge by the position and the part; SandLimit ignores both and reads the
 * preview's trigger, handed over beforehand through SetTrigger.
 */
namespace Survival.Building;

/// <summary>Floors and ladders stay inside the building area.</summary>
public sealed class MaxXZLimit(NewBuildSettings settings) : IBuildLimit
{
    private const float AreaCenter = 2;

    public string AlertIfNotOk => "Max.Buildings";

    /// <summary>
    /// Parts that are neither in the floor group nor ladders pass wherever they are.
    /// </summary>
    public bool IsOk(Vector3 position, NewConstructionsValue construction) =>
        (!settings.FloorGroup.Contains(construction.Type) && construction.Type != NewConstructionTypes.Ladder)
        || (Within(position.X, settings.MaxX) && Within(position.Z, settings.MaxZ));

    private bool Within(float coordinate, int cells)
    {
        float distance = MathF.Abs(coordinate - AreaCenter),
            half = settings.Grid * cells / 2;
        // The edge itself is inside only on the non-negative side. With a grid of 4 and 5 cells,
        // half is 10: 12 passes, -8 does not.
        return coordinate >= 0 ? distance <= half : distance < half;
    }
}

/// <summary>Ladders lead only downwards from the deck.</summary>
public sealed class LaddersLimit : IBuildLimit
{
    private const float Deck = 0.1f;

    public string AlertIfNotOk => "Ladder.Limit";

    /// <summary>
    /// At height 0 a wall with "ladder" in its uid is refused, while an ordinary wall and a Ladder
    /// pass.
    /// </summary>
    public bool IsOk(Vector3 position, NewConstructionsValue construction) =>
        construction.Type switch
        {
            NewConstructionTypes.Wall => position.Y < -Deck
                || !construction.Uid.Contains("ladder", StringComparison.OrdinalIgnoreCase),
            NewConstructionTypes.Ladder => position.Y <= Deck,
            _ => true,
        };
}

/// <summary>Nothing hangs below the lowest storey.</summary>
public sealed class MaxFloorsLimit(NewBuildSettings settings) : IBuildLimit
{
    public string AlertIfNotOk => "Max.Floors";

    /// <summary>
    /// A ladder reaches down from its position, so it may not sit on the bound itself, as other
    /// parts may.
    /// </summary>
    public bool IsOk(Vector3 position, NewConstructionsValue construction) =>
        construction.Type == NewConstructionTypes.Ladder
            ? position.Y > settings.Height * settings.MaxFloor
            : position.Y >= settings.Height * settings.MaxFloor;
}

/// <summary>Nothing is built into the sand.</summary>
public sealed class SandLimit : IBuildLimit, IBuildLimitWithTrigger
{
    private PreviewTrigger? _trigger;

    public string AlertIfNotOk => "Sand.Limit";

    public void SetTrigger(PreviewTrigger trigger) => _trigger = trigger;

    /// <summary>
    /// With no trigger set the pattern fails, and the place passes.
    /// </summary>
    public bool IsOk(Vector3 position, NewConstructionsValue construction) =>
        _trigger is not { IsCollide: true, CollideTag: "Sand" };
}
