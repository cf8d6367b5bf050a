/*
 * Takes pictures of single models on a stage that holds a camera and a sand-coloured floor, both
 * added once by the constructor. Each Photograph call adds its model, measures the renderers in
 * the current world, fits floor, camera and shadows to their size, captures, and then deactivates
 * the model. The measuring covers the world and not just the model passed in, so another active
 * object would widen the frame.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival.Art;

namespace Varkon.Tools;

/// <summary>Photographs one model at a time, from its front left, on a patch of sand.</summary>
internal sealed class Studio
{
    private const float FieldOfView = 26;
    private readonly Camera _camera = new()
    {
        Clear = CameraClear.Color,
        Background = Color.Hex("#9CC4DE"),
        FieldOfView = FieldOfView,
    };
    private readonly Atmosphere _air = new()
    {
        HazeEnabled = false,
        TowardsLight = Vector3.Normalize(new(-0.35f, 0.75f, 0.6f)),
    };
    private readonly SceneObject _floor = Models
        .Parts("StudioFloor", k => k.Lathe(Palette.PaleSand.Shade(0.9f), 24, (1, -0.02f), (1, 0)))
        .Instantiate();
    private readonly SceneObject _stage;

    public Studio(SceneObject stage)
    {
        _stage = stage;
        _camera.Atmosphere = _air;
        stage.Add(new SceneObject("Camera") { _camera });
        stage.Add(_floor);
    }

    public Texture Photograph(SceneObject model, int width, int height)
    {
        _stage.Add(model);
        // Aggregate throws on an empty sequence without a seed, so DefaultIfEmpty supplies a
        // default box when nothing is counted, and the 0.05 minimum radius then keeps the distance
        // above zero.
        var boxes = RenderWorld
            .Current.Renderers.Where(renderer => renderer.SceneObject != _floor && renderer is not DynamicRenderer)
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty()
            .ToList();
        var min = boxes.Select(box => box.Center - box.Size / 2).Aggregate(Vector3.Min);
        var max = boxes.Select(box => box.Center + box.Size / 2).Aggregate(Vector3.Max);
        var (center, radius) = ((min + max) / 2, MathF.Max((max - min).Length() / 2, 0.05f));
        // Radius 1 gives 0.98 / tan 13°, about 4.24.
        var distance = radius * 0.98f / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

        // Things that reach a little below their origin are meant to be sunk in the ground.
        _floor.Transform.Position = center with
        {
            Y = min.Y < -0.3f * (max.Y - min.Y) ? min.Y : -0.01f,
        };
        _floor.Transform.LocalScale = new Vector3(radius);
        _camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(212),
            float.DegreesToRadians(20),
            0
        );
        // Forward depends on the rotation, which must be set first.
        _camera.Transform.Position = center - _camera.Transform.Forward * distance;
        (_camera.Near, _camera.Far) = (distance / 20, distance * 3);
        _camera.ShadowReach = distance * 2 / Quality.Current.ShadowDistance;
        foreach (var renderer in RenderWorld.Current.Renderers)
            renderer.SimplerBeyond = float.PositiveInfinity;

        var picture = _camera.Capture(width, height);
        model.SetActive(false);
        return picture;
    }
}
