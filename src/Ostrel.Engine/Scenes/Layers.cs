/*
 * Keeps one process-wide, growing table of layer names, where a name's position is its number, and
 * represents sets of layers as 32-bit masks. Numbers depend on the order of first requests, so
 * they may differ between processes.
 */
namespace Ostrel.Engine.Scenes;

/// <summary>Gives each layer name one of 32 numbers, in the order in which they are first asked for.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 1;

    private const int Count = 32;
    private static readonly List<string> Names = ["Default", "Ignore Raycast"];

    public static int Get(string name)
    {
        lock (Names)
        {
            // The limit is checked before anything is added, so a failed request leaves the table
            // unchanged.
            if (!Names.Contains(name))
                Names.Add(
                    Names.Count < Count ? name : throw new InvalidOperationException($"No layer is left for '{name}'.")
                );
            return Names.IndexOf(name);
        }
    }

    public static string NameOf(int layer)
    {
        lock (Names)
            return Names.ElementAtOrDefault(layer) ?? "";
    }
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);
    public static readonly LayerMask Raycastable = new(~(1 << Layers.IgnoreRaycast));

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>
    /// Of("Default", "Ignore Raycast") gives 1 | 2 = 3, and no names give 0. An unknown name is
    /// registered and takes up a number.
    /// </summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
            bits |= 1 << Layers.Get(name);
        return bits;
    }

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
