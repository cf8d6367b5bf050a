namespace Survival.Route;

/// <summary>The colours, evenly spaced from midnight to midnight, that one colour property of a material goes through.</summary>
public sealed record GradientForMaterial(
    Color[]? Gradient,
    Material? Material,
    string ColorUid = nameof(Material.Color)
);

/// <summary>Curves and gradients given as values spaced evenly from 0 to 1.</summary>
public static class Stops
{
    public static T At<T>(T[] stops, float share, Func<T, T, float, T> blend)
    {
        var place = Math.Clamp(share, 0, 1) * (stops.Length - 1);
        return blend(stops[(int)place], stops[(int)MathF.Ceiling(place)], place % 1);
    }
}
