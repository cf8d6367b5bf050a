using System.Globalization;

namespace Survival.Core;

/// <summary>Reads a time service's answer.</summary>
public interface ITimestampParser
{
    bool Parse(string timestamp);

    /// <summary>The last parsed value; -1 after a failed parse.</summary>
    long Timestamp { get; }
}

/// <summary>Reads Unix seconds as ticks of universal time.</summary>
public sealed class EpochLinuxTimeParser : ITimestampParser
{
    public long Timestamp { get; private set; }

    public bool Parse(string timestamp)
    {
        // Seconds beyond the ticks' range would wrap round to a time that is no time at all and pass for valid.
        var isValid =
            long.TryParse(timestamp, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
            && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
        Timestamp = isValid ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcTicks : -1;
        return isValid;
    }
}

/// <summary>Reads a number as it stands.</summary>
public sealed class LongTimeParser : ITimestampParser
{
    public long Timestamp { get; private set; }

    public bool Parse(string timestamp)
    {
        var isValid = long.TryParse(timestamp, CultureInfo.InvariantCulture, out var value);
        Timestamp = isValid ? value : -1;
        return isValid;
    }
}
