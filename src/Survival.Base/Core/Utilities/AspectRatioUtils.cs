namespace Survival.Core;

/// <summary>The classes of screen shape that layouts tell apart.</summary>
public enum AspectRatio
{
    R5x4,
    R4x3,
    R5x3,
    R25x16,
    R16x10,
    R17x10,
    R16x9,
    R18x9,
}

/// <summary>Classifies the shape of the screen.</summary>
public static class AspectRatioUtils
{
    /// <summary>The band of the screen's long side over its short one; each band holds its lower bound only.</summary>
    public static AspectRatio Aspect()
    {
        var ratio = (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);
        return ratio < 4f / 3 ? AspectRatio.R5x4
            : Between(ratio, 4f / 3, 25f / 16) ? AspectRatio.R4x3
            : Between(ratio, 25f / 16, 16f / 10) ? AspectRatio.R25x16
            : Between(ratio, 16f / 10, 5f / 3) ? AspectRatio.R16x10
            : Between(ratio, 5f / 3, 17f / 10) ? AspectRatio.R5x3
            : Between(ratio, 17f / 10, 16f / 9) ? AspectRatio.R17x10
            : Between(ratio, 16f / 9, 2.5f) ? AspectRatio.R18x9
            : AspectRatio.R16x9;
    }

    public static AspectRatio ZippedAspect() =>
        Aspect() is AspectRatio.R5x4 or AspectRatio.R4x3 or AspectRatio.R25x16 ? AspectRatio.R4x3 : AspectRatio.R16x9;

    public static bool Between(float value, float min, float max) => min <= value && value < max;
}
