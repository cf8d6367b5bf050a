/*
 * Joins one prize widget to the saved sequence that its uid names. Init stores both and draws
 * them, Tick then runs the countdown, and the widget's button leads to TakePrize. SetView picks
 * one of three faces from the sequence's state: timer, button or day cells. The sequence object is
 * shared with the prize manager, so a count changed there is read here at the next SetView.
 */
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Drives the prize widget that it was last given.</summary>
public sealed class VarkonPrizeSequenceManager(ISequenceToPrize sequences, Items items, AddItemGroup addItems)
    : ITickable
{
    private VarkonPrizeSequenceView? _view;
    private SequenceSaveValue? _value;

    public void Init(VarkonPrizeSequenceView view)
    {
        _view = view;
        _value = sequences.Get(view.Uid);
        // A group the sequences do not know has been reported by them; its widget is left as it is.
        if (_value is null)
            return;
        // A wait that ran out earlier is ended before the first drawing, so the widget opens on
        // the days instead of a spent timer.
        sequences.CheckEndWaitTime(_value.Uid);
        SetView();
    }

    public void Tick()
    {
        if (_view is not { IsDestroyed: false } || _value is not { IsWaitTime: true } value)
            return;
        long remaining = value.EndWaitTime - WallClock.Ticks;
        // At 0 the wait is over, as in CheckEndWaitTime, which resets the count; SetView then
        // leaves the timer face.
        if (remaining >= 1)
        {
            _view.SetTimer(remaining);
            return;
        }
        sequences.CheckEndWaitTime(value.Uid);
        SetView();
    }

    private void SetView()
    {
        if (_view is not { } view || _value is not { } value)
            return;
        if (value.IsWaitTime)
        {
            view.SetState(isDays: false, isButton: false, isTimer: true);
            return;
        }
        view.SetPrizeIcon(items.Get(value.Data.Prize)?.Icon);
        if (value.IsPrizeNow())
        {
            view.SetState(isDays: false, isButton: true, isTimer: false);
            view.Listen(TakePrize);
            return;
        }
        view.SetState(isDays: true, isButton: false, isTimer: false);
        view.SetDays(value.Count, value.Data.Length);
        view.DaysFill(value.Count, value.Data.Length);
    }

    private void TakePrize()
    {
        if (_value is null)
            return;
        var prize = sequences.TakePrize(_value.Uid);
        // Drawn after the sequence has entered its wait, so the button gives way to the timer
        // before the item is handed out.
        SetView();
        if (prize is not null)
            addItems.Fire(
                new AddItemData(prize, 1) { Placement = "Sequence_quests_prize", IfNotEnoughPlaceThenSendToMail = true }
            );
    }
}
