/*
 * Turns a number of seconds into a short clock text, and stores lists of integers in a caller's
 * byte array. FormatTime splits its input and pads the parts through Zero; a stored list is its
 * count followed by its numbers, four bytes each, a layout that ReadIntList and WriteIntList must
 * share.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Survival.Core.Legacy;

/// <summary>Formats durations.</summary>
public static class LongUtils
{
    public static long Max(long a, long b) => a > b ? a : b;

    public static long Min(long a, long b) => a < b ? a : b;

    /// <summary>Appends the number, with a leading "0" when it is 9 or less.</summary>
    public static StringBuilder Zero(StringBuilder builder, long value) =>
        (value <= 9 ? builder.Append('0') : builder).Append(value.ToString(CultureInfo.InvariantCulture));

    public static StringBuilder Zero(StringBuilder builder, int value) => Zero(builder, (long)value);

    /// <summary>"01:02:05", "02:05" or "7s"; null under one second.</summary>
    public static string? FormatTime(long time)
    {
        if (time < 1)
            return null;
        // For 3725 the hours are 1, the 125 seconds left over hold 2 whole minutes, and 5 seconds
        // remain.
        var (hours, minutes, seconds) = (time / 3600, time % 3600 / 60, time % 60);
        var text = new StringBuilder();
        if (hours >= 1)
            Zero(Zero(Zero(text, hours).Append(':'), minutes).Append(':'), seconds);
        else if (minutes >= 1)
            Zero(Zero(text, minutes).Append(':'), seconds);
        else
            text.Append(seconds.ToString(CultureInfo.InvariantCulture)).Append('s');
        return text.ToString();
    }
}

/// <summary>Counted lists of little-endian integers in byte arrays.</summary>
public static class BinaryUtils
{
    /// <summary>
    /// The count sits at the offset itself, so with offset 8 and count 2 the numbers are read at 12
    /// and 16. A negative count throws.
    /// </summary>
    public static List<int> ReadIntList(byte[] bytes, int offset) =>
        [.. Enumerable.Range(1, ReadInt(bytes, offset)).Select(index => ReadInt(bytes, offset + index * sizeof(int)))];

    public static void WriteIntList(byte[] bytes, int offset, List<int> value)
    {
        // Putting the count in front makes it item 0: the list 5, 6 takes 12 bytes, as 2, 5, 6.
        foreach (var (index, number) in value.Prepend(value.Count).Index())
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset + index * sizeof(int)), number);
    }

    public static void Write(byte[] bytes, int offset, byte[] value)
    {
        for (var i = 0; i < value.Length; i++)
            bytes[offset + i] = value[i];
    }

    /// <summary>
    /// Folds the whole key into each letter, so the same key applied again restores the text.
    /// </summary>
    public static string Xor(string text, string key) =>
        string.Concat(text.Select(letter => (char)key.Aggregate((int)letter, (code, mask) => code ^ mask)));

    private static int ReadInt(byte[] bytes, int offset) =>
        BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
}
