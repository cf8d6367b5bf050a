/*
 * Formats seconds as short texts, stores integer lists in byte arrays as a count followed by the
 * numbers, and XORs texts with a key.
 */
using System.Buffers.Binary;

namespace Survival.Core.Legacy;

/// <summary>Formats durations.</summary>
public static class LongUtils
{
    /// <summary>"01:02:05", "02:05" or "7s"; null under one second.</summary>
    public static string? FormatTime(long time) =>
        time switch
        {
            < 1 => null,
            < 60 => $"{time}s",
            < 3600 => $"{time / 60:D2}:{time % 60:D2}",
            _ => $"{time / 3600:D2}:{time % 3600 / 60:D2}:{time % 60:D2}",
        };
}

/// <summary>Counted lists of little-endian integers in byte arrays.</summary>
public static class BinaryUtils
{
    /// <summary>
    /// The count sits at offset, so the first number is read at offset + 4. A count of zero gives
    /// an empty list.
    /// </summary>
    public static List<int> ReadIntList(byte[] bytes, int offset) =>
        [.. Enumerable.Range(1, ReadInt(bytes, offset)).Select(index => ReadInt(bytes, offset + index * sizeof(int)))];

    public static void WriteIntList(byte[] bytes, int offset, List<int> value)
    {
        // The count takes index 0: the list 7, 9 at offset 0 puts 2, 7 and 9 at bytes 0, 4 and 8.
        foreach (var (index, number) in value.Prepend(value.Count).Index())
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset + index * sizeof(int)), number);
    }

    /// <summary>
    /// Applying the same key twice restores the text.
    /// </summary>
    public static string Xor(string text, string key) =>
        string.Concat(text.Select(letter => (char)key.Aggregate((int)letter, (code, mask) => code ^ mask)));

    private static int ReadInt(byte[] bytes, int offset) =>
        BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
}
