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
    public static AspectRatio Aspect() =>
        ((float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height)) switch
        {
            < 4f / 3 => AspectRatio.R5x4,
            < 25f / 16 => AspectRatio.R4x3,
            < 16f / 10 => AspectRatio.R25x16,
            < 5f / 3 => AspectRatio.R16x10,
            < 17f / 10 => AspectRatio.R5x3,
            < 16f / 9 => AspectRatio.R17x10,
            < 2.5f => AspectRatio.R18x9,
            _ => AspectRatio.R16x9,
        };

    public static AspectRatio ZippedAspect() =>
        Aspect() is AspectRatio.R5x4 or AspectRatio.R4x3 or AspectRatio.R25x16 ? AspectRatio.R4x3 : AspectRatio.R16x9;
}
