/*
 * Holds the table of characteristic rows and turns a row into a live characteristic. Lookups go by
 * uid and hand out deep copies, so a caller can put saved values and bounds into a row before the
 * fabric builds from it, while the table keeps its own figures.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>The start values, bounds and intervals of the player's characteristics.</summary>
public sealed class CharacteristicsData : DownloadableScriptableObject
{
    [Stored]
    private List<CharacteristicData> _characteristics = [];

    /// <summary>A copy of the row, which the caller may change.</summary>
    public CharacteristicData? Get(string uid)
    {
        var row = _characteristics.Find(row => row.Uid == uid);
        if (row is null)
            Log.Error($"[{nameof(CharacteristicsData)}] characteristic with uid ='{uid}' not found!\n");
        return row?.Clone();
    }

    public override void Clear() => _characteristics.Clear();
}

public sealed class CharacteristicData
{
    public string Uid = "";
    public int Value;

    /// <summary>A plain counter, which starts afresh at every load.</summary>
    public bool NotRange;
    public bool IsLoop;
    public Range CommonRange = new();
    public List<RangeName> Intervals = [];

    public CharacteristicData Clone() =>
        new()
        {
            Uid = Uid,
            Value = Value,
            NotRange = NotRange,
            IsLoop = IsLoop,
            CommonRange = CommonRange.Clone(),
            Intervals = Intervals.ConvertAll(range => range.Clone()),
        };
}

public sealed class RangeName : Range
{
    public string Name = "";

    /// <summary>
    /// Hides the base method so that copying the intervals keeps their names. The static type
    /// decides which one runs: called through a Range, it is the base method.
    /// </summary>
    public new RangeName Clone() =>
        new()
        {
            Min = Min,
            Max = Max,
            Name = Name,
        };
}

public sealed class CharacteristicFabric
{
    /// <summary>
    /// Only a scale gets the listener, because a plain counter has no intervals to report.
    /// </summary>
    public ICharacteristic Create(CharacteristicData row, Action<string> onChangeState) =>
        row.NotRange ? new CharacteristicValue(row.Uid, row.Value) : new CharacteristicScale(row, onChangeState);
}
