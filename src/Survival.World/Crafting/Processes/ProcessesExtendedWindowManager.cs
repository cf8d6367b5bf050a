using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Sells one process beyond the limit.</summary>
public sealed class ProcessesExtendedWindowManager(
    ProcessesExtendedWindowView view,
    OnBack onBack,
    DublonSignals dublonSignals,
    ExtraSettings extraSettings
) : AbstractWindowManager(view), IPopUp, IOpen<ProcessesExtendedWindowValue>
{
    private readonly OnBack _onBack = onBack;
    private readonly DublonSignals _dublonSignals = dublonSignals;
    private readonly ExtraSettings _extraSettings = extraSettings;
    private ProcessesExtendedWindowValue? _value;

    public void Open(ProcessesExtendedWindowValue value)
    {
        _value = value;
        view.Set(value.Item, _extraSettings.CostExtendedProcesses);
    }

    public override void Listen() => view.Listen(OnDublonsBuy, _onBack.Fire);

    private void OnDublonsBuy() =>
        _dublonSignals.DublonSubtract.Fire(_extraSettings.CostExtendedProcesses, OnPaid, null, "extended_processes");

    private void OnPaid()
    {
        _onBack.Fire();
        _value?.OnBuy.Invoke();
    }
}
