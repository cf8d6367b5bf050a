using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Eats or drinks an item.</summary>
public sealed class Consumator(AudioPlayer audio, Consume consume, StatisticsInc statistics)
{
    private readonly AudioPlayer _audioPlayer = audio;
    private readonly Consume _consume = consume;
    private readonly StatisticsInc _statisticsInc = statistics;

    public void Consume(Cell? cell)
    {
        if (cell?.Thing is not { } item || !Apply(item) || item.OnConsume is { Remove: false })
            return;
        _statisticsInc.Fire("item.use." + item.Uid.Uid);
        cell.Remove(1);
    }

    /// <summary>Applies the item's effect without taking it from anywhere; false for things that are not edible.</summary>
    public bool Apply(Item item)
    {
        if (!item.IsEdible())
            return false;
        _consume.Fire(item);
        _audioPlayer.Play("consume");
        return true;
    }
}
