namespace Survival.Building;

/// <summary>Spiral orders of the cells of a square, numbered row by row.</summary>
public sealed class CreateSnakeSquare
{
    private readonly Dictionary<int, List<int>> _cacheFromCentre = [];

    /// <summary>The cell numbers in a spiral that starts in the middle.</summary>
    public List<int> FromCenter(int n)
    {
        if (_cacheFromCentre.TryGetValue(n, out var cached))
            return cached;
        List<int> order = [n / 2 * n + n / 2];
        var direction = -1;
        for (var leg = 1; leg < n; leg++, direction = -direction)
        {
            Walk(leg, direction);
            Walk(leg, direction * n);
        }
        Walk(n - 1, direction);
        return _cacheFromCentre[n] = order;

        void Walk(int steps, int by)
        {
            for (var i = 0; i < steps; i++)
                order.Add(order[^1] + by);
        }
    }

    /// <summary>For each cell, its step number in a clockwise spiral from the first corner.</summary>
    public List<int> FromLeftUpAngle(int n)
    {
        var steps = new int[n * n];
        int[] moves = [1, n, -1, -n];
        for (int leg = 0, cell = -1, step = 0; step < steps.Length; leg++)
        for (var i = 0; i < n - (leg + 1) / 2; i++)
            steps[cell += moves[leg % 4]] = step++;
        return [.. steps];
    }
}
