namespace Survival.GlobalMap;

/// <summary>The address of an island: its archipelago and its number there, joined by a full stop in every key.</summary>
public struct Index : IEquatable<Index>
{
    public const int MAX_ISLANDS_IN_ARCHIPELAGO = 34;

    /// <summary>The archipelago as the designer rows fill it in; <see cref="Initialize"/> copies it over.</summary>
    public int Arcipelago;
    public int Archipelago;
    public int Island;

    public Index(int arcipelago, int island) =>
        (Arcipelago, Archipelago, Island) = (arcipelago, arcipelago, Math.Min(island, MAX_ISLANDS_IN_ARCHIPELAGO));

    /// <summary>The island counted through all archipelagos from 0.</summary>
    public Index(int index)
    {
        Arcipelago = Archipelago = index / MAX_ISLANDS_IN_ARCHIPELAGO + 1;
        Island = index % MAX_ISLANDS_IN_ARCHIPELAGO + 1;
    }

    /// <summary>The count from 0 that <see cref="Index(int)"/> takes: island 1.1 is 0, island 2.1 is 34.</summary>
    // Counted as archipelago × 34 + island − 34, every island would be one past its count (1.1 would be 1), and an
    // island saved by its number would come back as the next one.
    public readonly int GetNumber() => (Archipelago - 1) * MAX_ISLANDS_IN_ARCHIPELAGO + Island - 1;

    public void Initialize() => Archipelago = Arcipelago;

    public readonly string GetUid() => $"{Archipelago}.{Island}";

    public override readonly string ToString() => GetUid();

    public static Index GetTutorial() => new(1, 1);

    public readonly bool IsTutorial()
    {
        var tutorial = GetTutorial();
        return Arcipelago == tutorial.Arcipelago && Archipelago == tutorial.Archipelago && Island == tutorial.Island;
    }

    public static bool OverIslands(int island) => island > MAX_ISLANDS_IN_ARCHIPELAGO;

    public readonly bool Equals(Index other) => Archipelago == other.Archipelago && Island == other.Island;

    public override readonly bool Equals(object? obj) => obj is Index other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Archipelago, Island);

    public static bool operator ==(Index left, Index right) => left.Equals(right);

    public static bool operator !=(Index left, Index right) => !left.Equals(right);
}
