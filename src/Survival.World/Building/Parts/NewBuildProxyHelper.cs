/*
 * Answers questions about the raft from INewBuild's shared list and from the box checks of
 * NewBuildData, and takes parts down. The filtered queries return new lists, but GetAll returns
 * the shared one. Hit counts a blow through INewBuild and calls Destroy once the limit in the
 * settings is reached. Destroy asks permission, runs the effects on the object and only then lets
 * INewBuild remove it. A part lifted for replacement is still in the lists, though the box checks
 * pass over it.
 */
using Survival.Core;
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

public enum BuildingHitResult
{
    Hit,
    Destroy,
    /// <summary>
    /// No such part, or its uid contains "LotteryBox"; no hit is counted.
    /// </summary>
    Forbidden,
    /// <summary>
    /// The part exists, but the destroy checks refuse it at present; no hit is counted.
    /// </summary>
    NotAllowed,
}

/// <summary>What the rest of the game asks about the raft, and the removal of a part with its effects.</summary>
public sealed class NewBuildProxyHelper(
    INewBuild build,
    NewConstructions constructions,
    NewBuildSettings settings,
    WoodChop woodChop,
    NewBuildData data
)
{
    public const float MIN_RADIUS_FOR_SHARK = 6;

    private const float SamePlace = 0.2f;

    /// <summary>
    /// The index of the first match is the main sort key in GetWaterConstructionsForShark: a
    /// "thatch" uid gets 0 and a "metal" one 2, so distance decides only between equals.
    /// </summary>
    private static readonly string[] s_weakestFirst = ["thatch", "wood", "metal", ""];

    public List<NewBuildFullValue> GetAll(bool withoutCache = false) => build.GetAllBuildings(withoutCache);

    public NewBuildFullValue? Get(int instanceId) => GetAll().Find(part => part.Value.InstanceId == instanceId);

    public List<NewBuildFullValue> GetOrdinary() => GetAll().FindAll(part => part.Type == Ordinary);

    /// <summary>The floor-level parts.</summary>
    public List<NewBuildFullValue> GetWater() => GetAll().FindAll(part => part.Type.IsFloorLevel());

    /// <summary>The floor-level parts that nothing stands on.</summary>
    public List<NewBuildFullValue> GetFreeWaterConstructions() =>
        GetWater()
            .FindAll(part =>
                !IsDataCollide(
                    constructions.Get(part.Value.Uid)?.Size ?? default,
                    part.Value.Position,
                    Ordinary,
                    Ladder,
                    Pillar,
                    Wall
                )
            );

    public bool IsDataCollide(Vector3 size, Vector3 position, params NewConstructionTypes[] types) =>
        data.IsDataCollide(size, position, types);

    /// <summary>
    /// The greatest distance of a part's centre from the raft's origin along X, never below 6:
    /// parts at -8 and 4 give 8.
    /// </summary>
    public float GetRaftLengthByCoordX() =>
        GetWater().Select(part => MathF.Abs(part.Value.Position.X)).Append(MIN_RADIUS_FOR_SHARK).Max();

    /// <summary>
    /// Half a cell is added to get from the centre of the outermost part to its edge. With no
    /// parts, that half cell is the whole result.
    /// </summary>
    public float GetRaftLengthByCoordZ() =>
        GetWater().Select(part => MathF.Abs(part.Value.Position.Z)).Append(0).Max() + settings.Grid / 2;

    /// <summary>
    /// Takes the longer of the two lengths and adds the margin: 8 and 9 give 15.
    /// </summary>
    public float GetRadiusForShark(Vector3 center) =>
        MathF.Max(GetRaftLengthByCoordX(), GetRaftLengthByCoordZ()) + MIN_RADIUS_FOR_SHARK;

    public bool IsItemAlreadyBuild(string uid) => IsBuild(uid, 1);

    public bool IsItemAlreadyBuilded(string uid) => IsBuild(uid, 1);

    public bool IsBuild(string uid, int quantity) => GetAll().Count(part => part.Value.Uid == uid) >= quantity;

    /// <summary>
    /// Works on the list it is given, with a closer limit than the TOLERANCE of NewBuildData.
    /// </summary>
    public static bool Check(Vector3 position, List<NewBuildFullValue> list, params NewConstructionTypes[] types) =>
        list.Exists(part => Vector3.Distance(part.Value.Position, position) <= SamePlace && types.Contains(part.Type));

    public bool InBox(Vector3 position, float angle, List<NewBuildFullValue> all, bool isOne)
    {
        // The extra 0.1 takes in parts standing on the cell's border: with a grid of 2, half is
        // 1.1 and a wall 1.0 away counts. Height is not compared, so parts on all storeys count.
        var half = settings.Grid * 0.5f + 0.1f;
        var count = all.Count(part =>
            !part.Type.IsFloorLevel()
            && Vector3.Abs(part.Value.Position - position) is var d
            && d.X < half
            && d.Z < half
        );
        // With isOne a single part is enough; without it there must be at least two.
        return count > (isOne ? 0 : 1);
    }

    /// <summary>The free edge floors in the order an attacker takes them: weakest first, then nearest.</summary>
    public List<NewBuildFullValue> GetWaterConstructionsForShark(Vector3 sharkPosition) =>
        [
            .. GetFreeWaterConstructions()
                .Where(part =>
                    !NewBuildData.Near.All(side =>
                        Check(part.Value.Position + side * settings.Grid, GetAll(), Floor, FloorHalf)
                    )
                )
                .OrderBy(part =>
                    Array.FindIndex(
                        s_weakestFirst,
                        stuff => part.Value.Uid.Contains(stuff, StringComparison.OrdinalIgnoreCase)
                    )
                )
                .ThenBy(part => Vector3.Distance(part.Value.Position, sharkPosition)),
        ];

    public bool IsCanDestroy(int instanceId) => build.IsCanDestroy(instanceId);

    public void Destroy(SceneObject? target)
    {
        if (target is not null)
            Destroy(target.Id);
    }

    public void Destroy(int instanceId)
    {
        if (Get(instanceId) is not { } part)
        {
            Log.Error("Постройка не найдена");
            return;
        }
        if (!build.IsCanDestroy(instanceId))
            return;
        // The effects need the living object, so they come before build.Destroy. A part without an
        // object is removed without them.
        if (part.Object is { } target)
        {
            foreach (var destroyable in target.GetAllInChildren<IDestroyable>())
                destroyable.OnDestroyed();
            // Shown at the middle of the box collider, or at the object's own position if it has
            // none.
            woodChop.Show(target.Transform.Position + (target.Get<BoxCollider>()?.Center ?? Vector3.Zero));
        }
        build.Destroy(instanceId);
    }

    public BuildingHitResult Hit(int instanceId)
    {
        if (Get(instanceId) is not { } part || part.Value.Uid.Contains("LotteryBox"))
            return BuildingHitResult.Forbidden;
        if (!build.Hit(instanceId))
            return BuildingHitResult.NotAllowed;
        // The blow just made is already counted. With a limit of 3, the first two blows return Hit
        // and the third destroys the part.
        if (build.GetHits(instanceId) < settings.HitsForDestroy)
            return BuildingHitResult.Hit;
        Destroy(instanceId);
        return BuildingHitResult.Destroy;
    }
}
