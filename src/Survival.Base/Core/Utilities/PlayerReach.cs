namespace Survival.Core;

/// <summary>
/// How far the player reaches. Every distance at which the hands, a tool or the crosshair take something follows
/// from <see cref="Arms"/>, so that whatever a walk brings within reach can also be struck from where it ends.
/// </summary>
public static class PlayerReach
{
    /// <summary>Along the ground, from where the player stands to the side of what the hands or a tool take.</summary>
    public const float Arms = 1.75f;

    /// <summary>
    /// How far the crosshair's ray finds something to take, from the eye: arm's reach, and the eye's height over
    /// the hands' work on top of it, so that a thing at arm's reach on the ground is still under the crosshair.
    /// </summary>
    public const float Sight = Arms + EyeOverHands;

    /// <summary>
    /// A resource under the crosshair no further than this is walked up to, by the use key or by a click, and then
    /// taken; within <see cref="Sight"/> it is taken from where the player stands.
    /// </summary>
    public const float WalkUp = Sight * 4;

    private const float EyeOverHands = 1.25f;
}
