using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Drives the prize widget that it was last given.</summary>
public sealed class VarkonPrizeSequenceManager(ISequenceToPrize sequences, Items items, AddItemGroup addItems)
    : ITickable
{
    private (VarkonPrizeSequenceView View, SequenceSaveValue Value)? _current;

    public void Init(VarkonPrizeSequenceView view)
    {
        if (sequences.Get(view.Uid) is not { } value)
            return;
        _current = (view, value);
        view.Listen(TakePrize);
        Draw();
    }

    public void Tick()
    {
        if (_current is ({ SceneObject.IsActive: true }, { IsWaitTime: true }))
            Draw();
    }

    private void Draw()
    {
        if (_current is not var (view, value))
            return;
        sequences.CheckEndWaitTime(value.Uid);
        view.SetState(
            isDays: !value.IsWaitTime && !value.IsPrizeNow(),
            isButton: value.IsPrizeNow(),
            isTimer: value.IsWaitTime
        );
        if (value.IsWaitTime)
        {
            view.SetTimer(value.EndWaitTime - WallClock.Ticks);
            return;
        }
        view.SetPrizeIcon(items.Get(value.Data.Prize)?.Icon);
        view.SetDays(value.Count, value.Data.Length);
    }

    private void TakePrize()
    {
        if (_current is not var (_, value) || sequences.TakePrize(value.Uid) is not { } prize)
            return;
        Draw();
        addItems.Fire(
            new AddItemData(prize, 1) { Placement = "Sequence_quests_prize", IfNotEnoughPlaceThenSendToMail = true }
        );
    }
}
