namespace Ostrel.Engine;

/// <summary>The run's one source of chance.</summary>
public static class Rng
{
    private static readonly RunLocal<Random> Source = new(() => new Random(Runtime.Current.Options.Seed));

    public static float Value => Source.Value.NextSingle();

    /// <summary>Starts the sequence again from this seed, for every user of the run's source.</summary>
    public static void InitState(int seed) => Source.Value = new Random(seed);

    public static Vector2 InsideUnitCircle =>
        MathF.SinCos(Value * MathF.Tau) is var (sin, cos) ? new Vector2(cos, sin) * MathF.Sqrt(Value) : default;

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            float radius = MathF.Sqrt(1 - height * height);
            return new Vector3(cos * radius, height, sin * radius);
        }
    }

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? Source.Value.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
