using Survival.Core;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>What a station's icon shows of its production.</summary>
public sealed class StationProgress(bool isNeedSort, bool isEmpty, bool isTimerActive, CellProgress[] cells)
{
    public bool IsInit;

    /// <summary>The view must sort and redraw all cells.</summary>
    public bool IsNeedSort = isNeedSort;
    public bool IsEmpty = isEmpty;
    public bool IsTimerActive = isTimerActive;
    public BaseCellProgress? Main;
    public CellProgress[] Cells = cells;

    public override string ToString() =>
        $"I:{IsInit} S:{IsNeedSort} E:{IsEmpty} T:{IsTimerActive}"
        + string.Concat(Cells.Select(cell => " " + cell.Icon));
}

/// <summary>A span of wall-clock time, and how much of it is left.</summary>
public class BaseCellProgress
{
    public const long TickToSecond = TimeSpan.TicksPerSecond;

    // Spelt with a Cyrillic "с" (U+0441) before the last letter.
    public bool IsProduсe;
    public int Second;
    public int Minutes;
    protected int _seconds;
    public float Progress;
    public long Start;
    public long End;

    public void Init(long start, long duration) => (Start, End) = (start, start + duration);

    /// <summary>Compares the span with the clock, and tells whether it is over.</summary>
    public bool Actualize(long now)
    {
        if (now < Start)
        {
            (Progress, IsProduсe) = (0, true);
            return false;
        }
        if (End - now < 1)
        {
            (IsProduсe, Progress) = (false, 1);
            // A finished cell has no time left: keeping the seconds of its last running look would sort it among
            // the running cells by its end.
            _seconds = 0;
            return true;
        }
        IsProduсe = true;
        _seconds = (int)((End - now) / TickToSecond);
        (Minutes, Second) = (_seconds / 60, _seconds % 60);
        Progress = 1 - (float)(End - now) / (End - Start);
        return false;
    }
}

/// <summary>One cell of a station. Running cells sort first, by their end; then finished ones; then empty ones.</summary>
public sealed class CellProgress : BaseCellProgress, IComparable<CellProgress>
{
    public bool IsEmpty;
    public Cell? Cell;

    public string? Icon => Cell?.Thing?.Icon;

    private (int Group, long End) Rank =>
        IsEmpty ? (2, 0)
        : _seconds < 1 ? (1, 0)
        : (0, End);

    public int CompareTo(CellProgress? other) => other is null ? -1 : Rank.CompareTo(other.Rank);
}

/// <summary>A single job read straight from a station's own entries: its start, its length and its recipe.</summary>
public sealed class DataFromLongEntry(LongEntry timestamp, LongEntry duration, LongEntry recipe)
{
    public readonly LongEntry Timestamp = timestamp;
    public readonly LongEntry Duration = duration;
    public readonly LongEntry Recipe = recipe;
}
