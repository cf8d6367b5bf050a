/*
 * Carries a vector through JSON as three plain numbers; a new instance stands for the zero vector.
 */
using System.Text.Json.Serialization;

namespace Survival.Core;

/// <summary>The stored form of a vector.</summary>
public sealed class SerializeVector3()
{
    public float X;
    public float Y;
    public float Z;

    public SerializeVector3(Vector3 vector)
        : this() => Vector = vector;

    /// <summary>
    /// Computed from the three fields, so storing it would duplicate them.
    /// </summary>
    [JsonIgnore]
    public Vector3 Vector
    {
        get => new(X, Y, Z);
        set => (X, Y, Z) = (value.X, value.Y, value.Z);
    }
}
