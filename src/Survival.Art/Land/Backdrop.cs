/*
 * Builds a small scene of raft, camera and land, and keeps the first two moving. Create puts them
 * under one object together with the component, whose update then calls Sway. Each pose is worked
 * out afresh from the clock and a fixed place, so no error builds up from frame to frame.
 */
using Ostrel.Engine.Timing;

namespace Survival.Art;

/// <summary>The living picture behind the menus: a raft adrift before the skull mountain, with a camera and a sky of its own.</summary>
public sealed class Backdrop : Component
{
    private static readonly Vector3 RaftPlace = new(25.5f, 10, 4);
    private static readonly Vector3 EyePlace = new(8, 14, -19);
    private readonly SceneObject _raft = Models.Create("Props/Raft");
    private readonly SceneObject _eye;

    private Backdrop(float hour)
    {
        // A separate atmosphere, so that setting the hour here leaves Atmosphere.Current alone.
        // The default 7.2 becomes 7.2 / 24 = 0.3 of a day.
        var air = new Atmosphere();
        Daylight.Apply(air, hour / 24);
        _eye = new SceneObject("Eye")
        {
            new Camera
            {
                Atmosphere = air,
                FieldOfView = 48,
                ShadowReach = 1.8f,
                Depth = -10,
            },
        };
    }

    /// <summary>A new, detached backdrop at an hour of the day.</summary>
    public static SceneObject Create(float hour = 7.2f)
    {
        var backdrop = new Backdrop(hour);
        var palms = Landforms
            .Strew("Nature/PalmTree", 9, new(4, 46), 3, 17)
            .Concat(Landforms.Strew("Nature/PalmTree", 6, new(72, 58), 2, 12));
        var land = Landscapes.Get("Loc_Resources", [], [new("Landmarks/SkullMountain", new(70, 175), 200), .. palms]);
        // Poses the raft and the eye before the first update, as they would otherwise start at the
        // origin.
        backdrop.Sway();
        return new SceneObject("Backdrop") { backdrop, backdrop._eye, backdrop._raft, land.CreateLook() };
    }

    protected override void OnUpdate() => Sway();

    private void Sway()
    {
        // A sine from -1 to 1 that repeats after the given seconds. The periods differ, so the
        // movements drift out of step with one another.
        float Wave(float seconds) => MathF.Sin(Time.Now * MathF.Tau / seconds);
        _raft.Transform.LocalPosition = RaftPlace + Vector3.UnitY * Wave(9) * 0.35f;
        // The middle angle swings between 11 and 29 degrees, and the other two by one degree each
        // way.
        _raft.Transform.LocalEulerAngles = new(Wave(7), 20 + Wave(31) * 9, Wave(11));
        _eye.Transform.LocalPosition = EyePlace + Vector3.UnitX * Wave(47) * 1.2f;
        _eye.Transform.LocalEulerAngles = new(-4, 15, 0);
    }
}
