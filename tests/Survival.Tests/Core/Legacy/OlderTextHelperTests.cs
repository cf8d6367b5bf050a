/*
 * Checks the legacy text, colour and byte helpers on small inputs with known answers, mostly at
 * their edges: zero, negative numbers, wrong letter case, hues at the ends of the circle and
 * writes past the end of a buffer. The helpers are called directly, and the tests share nothing
 * but the runtime started for each.
 */
using System.Text;
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

/// <summary>The older helpers of durations, names, colours and written numbers.</summary>
public sealed class OlderTextHelperTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Zero gives null, not "0s". Minutes appear from 60 and hours from 3600: 3725 = 3600 + 2 * 60
    /// + 5 is written 01:02:05.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(7, "7s")]
    [InlineData(59, "59s")]
    [InlineData(60, "01:00")]
    [InlineData(125, "02:05")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    public void A_duration_is_written_with_as_many_parts_as_it_needs(long seconds, string? text) =>
        Assert.Equal(text, LongUtils.FormatTime(seconds));

    [Fact]
    public void Small_numbers_take_a_leading_zero_and_names_are_read_exactly()
    {
        Assert.Equal("0710", LongUtils.Zero(LongUtils.Zero(new StringBuilder(), 7), 10).ToString());
        // Anything below ten gets the zero, and a negative number is below ten, hence "0-3".
        Assert.Equal("0-3", LongUtils.Zero(new StringBuilder(), -3L).ToString());
        Assert.Equal(
            (TierType.Tier2, TierType.Tier1),
            ("Tier2".ToEnum(TierType.Tier1), "tier2".ToEnum(TierType.Tier1))
        );
        // Digits are not taken as an enum's number, so the given default comes back.
        Assert.Equal(TierType.Tier3, "1".ToEnum(TierType.Tier3));
        Assert.DoesNotContain(
            StringUtils.Alphabet[^1],
            string.Concat(Enumerable.Range(0, 50).Select(_ => StringUtils.Random(24)))
        );
        Assert.Equal("ab", "a b ".RemoveSpace());
    }

    [Fact]
    public void Colours_go_to_hexadecimal_and_to_hue_and_back()
    {
        // The alpha of 10 is left out of the text, so reading it back gives a full 255.
        Assert.Equal("#FF8000", ColorUtils.GetHex(new(255, 128, 0, 10)));
        Assert.Equal(new Color32(255, 128, 0, 255), ColorUtils.FromHex("#FF8000"));
        Assert.Equal(new Color32(255, 255, 255, 255), ColorUtils.FromHex("abc"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorUtils.FromHex("abcd"));
        Assert.Equal(new Color32(255, 0, 0, 255), ColorUtils.hsvToRgb(0, 1, 1));
        // Hue runs from 0 to 1 and closes the circle, so both ends are red.
        Assert.Equal(new Color32(255, 0, 0, 255), ColorUtils.hsvToRgb(1, 1, 1));
        // Without saturation the three channels equal the value, and 0.5 * 255 = 127.5 is cut to
        // 127.
        Assert.Equal(new Color32(127, 127, 127, 255), ColorUtils.hsvToRgb(0, 0, 0.5f));
        Assert.Equal(new Color32(0, 0, 0, 255), ColorUtils.hsvToRgb(-0.2f, 1, 1));
        // Blue lies four sixths round the circle; a grey has no hue, and zero is reported for it.
        Assert.Equal(new Vector3(4 / 6f, 1, 1), ColorUtils.RGBToHSV(new Color(0, 0, 1)));
        Assert.Equal(new Vector3(0, 0, 0.5f), ColorUtils.RGBToHSV(new Color(0.5f, 0.5f, 0.5f)));
    }

    [Fact]
    public void A_written_list_of_numbers_reads_back_from_the_same_place()
    {
        var bytes = new byte[32];
        BinaryUtils.WriteIntList(bytes, 4, [7, -1, 300]);

        Assert.Equal([7, -1, 300], BinaryUtils.ReadIntList(bytes, 4));
        Assert.Equal("text", BinaryUtils.Xor(BinaryUtils.Xor("text", "key"), "key"));
        // Three bytes from index 30 need 33 places, one more than the 32 there are.
        Assert.Throws<IndexOutOfRangeException>(() => BinaryUtils.Write(bytes, 30, [1, 2, 3]));
    }
}
