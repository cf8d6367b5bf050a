/*
 * Builds the scene behind the menu once, on creation: evening light, horizon, dune tiles, a
 * furnished raft and the camera. After that each update moves only the raft's root, and everything
 * placed on it follows.
 */
namespace Survival.Startup;

/// <summary>What stands behind the main menu: a raft drifting over the dunes in the evening.</summary>
public sealed class MenuBackdrop : Component
{
    private const float Evening = 0.71f;
    private const float Altitude = 22;
    private const int TilesEachWay = 2;

    private readonly SceneObject _raft = new("Raft");

    protected override void OnCreated()
    {
        Daylight.Apply(Evening);
        SceneObject.Add(Models.Create("Nature/Horizon"));
        for (var x = -TilesEachWay; x <= TilesEachWay; x++)
        for (var z = 0; z <= 2 * TilesEachWay; z++)
            Place(SceneObject, Landscapes.DuneTile((x + TilesEachWay + 2 * z) % 3, isDune: true).CreateLook(), new Vector3(x, 0, z) * Landscapes.TileSize);
        BuildRaft();
        var camera = new SceneObject("Camera") { new Camera { FieldOfView = 50 }, new AudioListener() };
        camera.Tag = Camera.MainTag;
        Place(SceneObject, camera, new(-9, Altitude + 3.5f, -22));
    }

    protected override void OnUpdate()
    {
        // Computed from the clock rather than added up, so uneven frames cause no drift. The
        // height stays between 21.75 and 22.25.
        _raft.Transform.LocalPosition = new(0, Altitude + 0.25f * MathF.Sin(Time.RealTime * 0.6f), 0);
        // The three rates differ, so the tilts and the turn do not move in step; the heading
        // swings between 24 and 36 degrees.
        _raft.Transform.LocalEulerAngles = new(1.2f * MathF.Sin(Time.RealTime * 0.5f), 30 + 6 * MathF.Sin(Time.RealTime * 0.13f), 1.5f * MathF.Sin(Time.RealTime * 0.37f));
    }

    private static void Place(SceneObject parent, SceneObject child, Vector3 position) => parent.Add(child).Transform.LocalPosition = position;

    private void BuildRaft()
    {
        SceneObject.Add(_raft);
        // Steps of 2 from -2 to 2 lay nine foundations, three by three.
        for (var x = -2; x <= 2; x += 2)
        for (var z = -2; z <= 2; z += 2)
            Place(_raft, Models.Create("Raft/WoodenFoundation"), new(x, 0, z));
        foreach (var (model, x, z) in new[] { ("Burner", 0f, 0f), ("Engine", 2, 0), ("Chest", -2, -2), ("RainCatcher", -2, 2), ("Lantern", 2.5f, -2.5f), ("Banner", 2.5f, 2.5f) })
            Place(_raft, Models.Create($"Raft/{model}"), new(x, 0, z));
    }
}
