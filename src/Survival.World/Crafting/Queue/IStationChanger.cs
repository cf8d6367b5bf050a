namespace Survival.Crafting;

/// <summary>Something on a station that shows its load.</summary>
public interface IStationChanger
{
    void Change(List<SequenceStationCellState> states);
}
