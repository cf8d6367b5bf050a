/*
 * Builds four birds as one model and turns it about its centre. Create places an instance and adds
 * the component; OnUpdate then rotates the whole flock, so the birds keep their places within it.
 */
using Ostrel.Engine.Timing;
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>A few birds that circle over a place.</summary>
internal sealed class Vultures : Component
{
    private const float DegreesPerSecond = 13;

    public static SceneObject Create(Vector3 center)
    {
        var flock = Models.Parts(nameof(Vultures), Flock).Instantiate();
        flock.Transform.LocalPosition = center;
        flock.Add(new Vultures());
        return flock;
    }

    /// <summary>
    /// The angle comes from the clock rather than the last frame, so no error adds up. At 13
    /// degrees per second a round takes about 28 seconds.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(Time.Now * DegreesPerSecond),
            0,
            0
        );

    private static void Flock(MeshKit k)
    {
        k.OnCopy(flock => flock.Require<MeshRenderer>().CastsShadows = false);
        foreach (var heading in k.Around(4))
        {
            // The birds sit at negative x with their heads along +z, the way the growing yaw
            // carries them; at positive x they would fly backwards.
            var bird = heading.Turn(y: k.Dice.Spread(35)).At(-k.Dice.Range(9, 20), k.Dice.Spread(4), 0).Turn(z: -16);
            bird.Ball(default, new Vector3(0.2f, 0.17f, 0.55f), Ink, 5)
                .Rod(new(0, 0, 0.45f), new(0, -0.04f, 0.9f), 0.09f, Meat, 4, 0)
                .Sheet(Ink, new(0, 0, -0.3f), new(0.3f, 0, -0.95f), new(-0.3f, 0, -0.95f));
            foreach (var wing in bird.Swaying(1.2f).MirrorX)
                wing.Sheet(Ink, new(0, 0, 0.3f), new(0.85f, 0.22f, 0.42f), new(0.85f, 0.22f, -0.25f), new(0, 0, -0.3f))
                    .Sheet(
                        DarkTimber,
                        new(0.85f, 0.22f, 0.42f),
                        new(1.75f, 0.2f, 0.1f),
                        new(1.5f, 0.2f, -0.25f),
                        new(0.85f, 0.22f, -0.25f)
                    );
        }
    }
}
