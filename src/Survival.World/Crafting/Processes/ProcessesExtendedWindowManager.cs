/*
 * Shows the offer in Open and charges for it when the buy button is pressed, both at the price in
 * the settings. It does not raise the count of processes itself: once paid, it leaves that to the
 * OnBuy of the value it was opened with.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Sells one process beyond the limit.</summary>
public sealed class ProcessesExtendedWindowManager(
    ProcessesExtendedWindowView view,
    OnBack back,
    DublonSignals dublons,
    ExtraSettings settings
) : AbstractWindowManager(view), IPopUp, IOpen<ProcessesExtendedWindowValue>
{
    private ProcessesExtendedWindowValue? _value;

    public void Open(ProcessesExtendedWindowValue value)
    {
        _value = value;
        view.Set(value.Item, settings.CostExtendedProcesses);
    }

    public override void Listen() =>
        view.Listen(
            () => dublons.DublonSubtract.Fire(settings.CostExtendedProcesses, OnPaid, null, "extended_processes"),
            back.Fire
        );

    private void OnPaid()
    {
        // Goes back before OnBuy runs, so that the step back meets this window and not one that
        // OnBuy may open.
        back.Fire();
        _value?.OnBuy();
    }
}
