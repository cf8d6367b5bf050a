using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival.Art;

namespace Varkon.Desktop;

/// <summary>A raft over the groves and a free camera, to try the window with until the game starts.</summary>
internal sealed class TestFlight : Component
{
    public static void Build()
    {
        Daylight.Apply(0.4f);
        Scene.Active.Add(Landscapes.Get("Loc_Resources").CreateLook());
        Scene.Active.Add(Models.Create("Props/Raft")).Transform.Position = new(3, 6, 16);
        Scene.Active.Add(new SceneObject("Eye") { new Camera(), new TestFlight() }).Transform.Position = new(0, 9, 0);
    }

    protected override void OnUpdate()
    {
        Input.IsPointerCaptured = !Input.IsDown(Key.Alt);
        Transform.EulerAngles += new Vector3(-Input.PointerDelta.Y, Input.PointerDelta.X, 0) * 0.1f;
        Transform.Position += Transform.Forward * (Input.IsDown(Key.W) ? 0.3f : 0);
    }
}
