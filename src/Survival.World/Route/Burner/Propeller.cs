/*
 * Turns the object about its local x axis; at Speed 0.5, a 0.02-second frame adds 11 degrees.
 */
namespace Survival.Route;

/// <summary>The engine's propeller.</summary>
public sealed class Propeller : Component
{
    private const float FullSpeed = 1100;

    /// <summary>0 to 1.</summary>
    public float Speed { get; set; }

    /// <summary>
    /// Normalizing stops rounding errors from building up over many frames.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Quaternion.Euler(Speed * FullSpeed * Time.Delta, 0, 0)
        );
}
