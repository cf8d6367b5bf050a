/*
 * Places ladders and tracks in _hidden the scene pieces that the preview has switched off. Once
 * the level is accepted, CheckPlace brings back the pieces hidden earlier, runs the rejections,
 * hides the floors at the new place and then looks for support on the four sides. ShowResetObjects
 * is public, so the pieces can also be brought back without another test.
 */
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>A ladder spans two cells and hangs down from them; its preview hides the floors it would replace.</summary>
public class NewBuildHelperForLadder(NewBuildSettings settings, NewBuildData data, Transform raft)
    : NewBuildHelperInWater(settings, data, raft)
{
    protected const float ProbeHeight = 0.5f;

    private readonly List<SceneObject> _hidden = [];

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        var size = construction.Size;
        // The snapped point moves by one direction vector along the longer side: a footprint of 2
        // by 4 in x and z shifts by Vector3.Forward, a square one stays.
        var shift =
            Maths.Approximately(size.X, size.Z) ? Vector3.Zero
            : size.Z > size.X ? Vector3.Forward
            : Vector3.Right;
        return base.ToGrid(hit, construction) + shift;
    }

    public override bool CheckPlace(Vector3 position, Vector3 size)
    {
        // MaxFloor acts as the lowest level allowed, so with -2 the levels -2, -1 and 0 pass.
        if (Level(position.Y) >= 1 || Level(position.Y) < Settings.MaxFloor)
            return false;
        // Must come before HideFloors, which adds to the same list; otherwise floors of earlier
        // places would stay hidden as the preview moves.
        ShowResetObjects();
        if (
            TouchesTag("Sand", "Ground")
            || Data.IsDataCollide(size, position - new Vector3(0, Settings.Height, 0), Ordinary, SupportFloor)
            || IsDataCollideWithLadder(size, position)
            || Data.IsDataCollide(size, position + new Vector3(0, Settings.Height, 0), SupportFloor)
            || Data.IsDataCollide(size / 2, position, Wall)
        )
            return false;

        HideFloors(position, size);
        var probe = new Vector3(Settings.Grid, ProbeHeight, Settings.Grid);
        return _near
            .Select(side => position + side * Settings.Grid)
            .Any(place =>
                Data.IsDataCollide(probe, place, Floor, InWater, SupportFloor) || IsDataCollideWithLadder(size, place)
            );
    }

    public void ShowResetObjects()
    {
        foreach (var piece in _hidden.Where(piece => !piece.IsDestroyed))
            piece.SetActive(true);
        _hidden.Clear();
    }

    // The floors are looked for among the raft's parts in their order; one that has no object ends the hiding.
    private void HideFloors(Vector3 position, Vector3 size)
    {
        if (!Data.IsDataCollide(size, position, out var floors, Floor, InWater, FloorHalf))
            return;
        var built = Raft.Children.Select(child => child.SceneObject).ToList();
        foreach (var floor in floors!)
        {
            if (built.Find(part => part.Id == floor.InstanceId) is not { } part)
                return;
            // Pieces with Collider in their name stay active; the others go into _hidden so that
            // ShowResetObjects can find them.
            foreach (var piece in part.Transform.Children.Select(child => child.SceneObject).ToList())
                if (!piece.Name.Contains("Collider"))
                {
                    piece.SetActive(false);
                    _hidden.Add(piece);
                }
        }
    }
}
