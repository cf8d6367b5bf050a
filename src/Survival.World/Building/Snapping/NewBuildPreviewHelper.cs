/*
 * Sends each question about placing a part to the one helper registered for its type. The
 * constructor builds these helpers once, all with the same settings, data and build view
 * transform. Init, ToGrid and CheckPlace find theirs through For, so a type without a helper logs
 * an error and gets a neutral answer instead of an exception. The GetBuilder methods hand out the
 * same instances, so state that a helper keeps between calls can be read from them.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Hands each question about a place to the snapping helper of the part's kind.</summary>
public sealed class NewBuildPreviewHelper
{
    private readonly Dictionary<NewConstructionTypes, INewBuildHelper> _helpers;

    public NewBuildPreviewHelper(NewBuildSettings settings, NewBuildData data, NewBuildView view)
    {
        var raft = view.BuildView.Transform;
        _helpers = new()
        {
            [Floor] = new NewBuildHelperForFloor(settings, data, raft),
            [Pillar] = new NewBuildHelperForPillar(settings, data, raft),
            [Wall] = new NewBuildHelperForWall(settings, data, raft),
            [Ordinary] = new NewBuildHelperForOrdinary(settings, data, raft),
            [InWater] = new NewBuildHelperInWater(settings, data, raft),
            [WallDecor] = new NewBuildHelperForWallDecor(settings, data, raft),
            [FloorHalf] = new NewBuildHelperForFloorHalf(settings, data, raft),
            [Ladder] = new NewBuildHelperForLadder(settings, data, raft),
            [SupportFloor] = new NewBuildHelperForSupportFloor(settings, data, raft),
        };
    }

    public static Vector3 GetSize(NewConstructionsValue construction, float angle) =>
        RaftGrid.Turned(construction.Size, angle);

    public void Init(NewConstructionsValue construction, PreviewTrigger trigger) => For(construction)?.Init(trigger);

    /// <summary>
    /// Zero is also what the wall decoration helper returns when there is no marker, so the result
    /// alone does not show that a place was found; CheckPlace decides that.
    /// </summary>
    public Vector3 ToGrid(NewConstructionsValue construction, Vector3 hit) =>
        For(construction)?.ToGrid(hit, construction) ?? Vector3.Zero;

    public bool CheckPlace(Vector3 position, NewConstructionsValue construction) =>
        For(construction)?.CheckPlace(position, construction.Size) ?? false;

    /// <summary>
    /// The indexer throws on a missing key, so the types read this way must stay in the dictionary
    /// above.
    /// </summary>
    public NewBuildHelperForWall? GetBuilderForWall() => _helpers[Wall] as NewBuildHelperForWall;

    /// <summary>
    /// The helper's LastAngle belongs to the marker that its latest successful ToGrid chose, so
    /// read it after that call.
    /// </summary>
    public NewBuildHelperForWallDecor? GetBuilderForDecorWall() => _helpers[WallDecor] as NewBuildHelperForWallDecor;

    public NewBuildHelperForFloorHalf? GetBuilderForFloorHalf() => _helpers[FloorHalf] as NewBuildHelperForFloorHalf;

    public NewBuildHelperForLadder? GetBuilderForLadder() => _helpers[Ladder] as NewBuildHelperForLadder;

    public NewBuildHelperForSupportFloor? GetBuilderForSupportFloor() =>
        _helpers[SupportFloor] as NewBuildHelperForSupportFloor;

    /// <summary>
    /// A failed lookup leaves the helper null, which the callers turn into no action, zero or
    /// false.
    /// </summary>
    private INewBuildHelper? For(NewConstructionsValue construction)
    {
        if (!_helpers.TryGetValue(construction.Type, out var helper))
            Log.Error($"Для типа {construction.Type} нет хелпера постройки");
        return helper;
    }
}
