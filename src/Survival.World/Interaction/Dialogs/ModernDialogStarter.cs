using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Queues phrases behind the windows that are waiting, or opens one at once.</summary>
public sealed class ModernDialogStarter(WindowsOpenSequencer sequencer, WindowsController windows)
    : IModernDialogStarter
{
    public void Start(List<ModernDialogWindowValue> values)
    {
        foreach (var value in values)
            sequencer.AddInQueue<ModernDialogWindowManager, ModernDialogWindowValue>(value);
    }

    public void StartInstantly(ModernDialogWindowValue value) =>
        windows.Window<ModernDialogWindowManager, ModernDialogWindowValue>().Fire(value);
}
