namespace Survival.Art;

/// <summary>Chance for recipes: the same seed always gives the same model, and the game's own luck is left alone.</summary>
public sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    public Dice(string name)
        : this(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter))) { }

    public float Range(float min, float max) => min + _random.NextSingle() * (max - min);

    /// <summary>A number between minus and plus the amount.</summary>
    public float Spread(float amount) => Range(-amount, amount);

    public Vector3 Offset(float amount) => new(Spread(amount), Spread(amount), Spread(amount));

    public bool Chance(float share) => _random.NextSingle() < share;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[_random.Next(choices.Length)];
}
