/*
 * Shapes a tween's progress by a named curve. The out and both forms are computed from the in form
 * of the same family, so the enum's order is part of the arithmetic.
 */
namespace Ostrel.Engine.Timing;

/// <summary>The curves of a tween. After the first they come in threes: in, out, and both.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Input at or beyond 0 and 1 comes back unchanged, not clamped. OutQuad is 5, so (5 - 1) % 3 =
    /// 1 picks the mirrored InQuad: t = 0.25 gives 1 - 0.75² = 0.4375.
    /// </summary>
    public static float At(this Ease ease, float t) =>
        ease == Ease.Linear || t is <= 0 or >= 1
            ? t
            : ((int)(ease - 1) % 3) switch
            {
                0 => In(ease, t),
                1 => 1 - In(ease - 1, 1 - t),
                _ => t < 0.5f ? In(ease - 2, t * 2) / 2 : 1 - In(ease - 2, 2 - t * 2) / 2,
            };

    private static float In(Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            _ => t * t * ((Overshoot + 1) * t - Overshoot),
        };
}
