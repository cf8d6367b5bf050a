/*
 * Serves as a value key of uid and level: equality, the operators and the hash read just those
 * two, while UniqueUid travels along unseen by them.
 */
using System.Globalization;

namespace Survival.Ai;

/// <summary>Names one kind of creature at one level.</summary>
public sealed class EnemyIndex(string uid, int level) : IEquatable<EnemyIndex>
{
    /// <summary>
    /// Both fields feed the hash and can be written: changing one while the index is a dictionary
    /// key would lose the entry.
    /// </summary>
    public string Uid = uid;
    public int Level = level;

    /// <summary>One placed creature; not part of equality.</summary>
    public string? UniqueUid;

    public EnemyIndex()
        : this("", 0) { }

    public string Index => $"{Uid}.{Level.ToString(CultureInfo.InvariantCulture)}";

    public static bool operator ==(EnemyIndex? a, EnemyIndex? b) => Equals(a, b);

    public static bool operator !=(EnemyIndex? a, EnemyIndex? b) => !Equals(a, b);

    public bool Equals(EnemyIndex? other) => other is not null && Uid == other.Uid && Level == other.Level;

    public override bool Equals(object? obj) => Equals(obj as EnemyIndex);

    public override int GetHashCode() => HashCode.Combine(Uid, Level);

    public override string ToString() => Index;
}
