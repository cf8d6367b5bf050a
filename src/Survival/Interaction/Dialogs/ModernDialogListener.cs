using Survival.Quests;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>One phrase of a dialog, as its window shows it.</summary>
public sealed record ModernDialogWindowValue(
    string Uid,
    ModernDialogCharacter? Character,
    string Text,
    bool IsLast,
    bool IsInstantly = false
);

/// <summary>Opens dialog windows.</summary>
public interface IModernDialogStarter
{
    void Start(IEnumerable<ModernDialogWindowValue> values);
    void StartInstantly(ModernDialogWindowValue value);
}

/// <summary>Queues phrases behind the windows that are waiting, or opens one at once.</summary>
public sealed class ModernDialogStarter(WindowsOpenSequencer sequencer, WindowsController windows)
    : IModernDialogStarter
{
    public void Start(IEnumerable<ModernDialogWindowValue> values)
    {
        foreach (var value in values)
            sequencer.AddInQueue<ModernDialogWindowManager, ModernDialogWindowValue>(value);
    }

    public void StartInstantly(ModernDialogWindowValue value) =>
        windows.Window<ModernDialogWindowManager, ModernDialogWindowValue>().Fire(value);
}

/// <summary>Starts the dialog whose start key is reported.</summary>
public sealed class ModernDialogListener
{
    private readonly IModernDialogStarter _starter;
    private readonly ModernDialogData _table;
    private bool _isDisabled;

    public ModernDialogListener(IEventsSourceForDialogs events, IModernDialogStarter starter, ModernDialogData table)
    {
        (_starter, _table) = (starter, table);
        events.ListenOnEvents(OnEvent);
    }

    public void DisableDialogs(bool isDisabled) => _isDisabled = isDisabled;

    private void OnEvent(string key, int count)
    {
        if (_isDisabled || _table.Get(key) is not { Phrases: [.., var last] } dialog)
            return;
        var values = dialog.Phrases.Select(phrase => new ModernDialogWindowValue(
            dialog.Uid,
            _table.GetCharacter(phrase.Character),
            phrase.Text,
            phrase == last,
            dialog.Instantly
        ));
        if (values.First() is { IsInstantly: true } first)
            _starter.StartInstantly(first);
        else
            _starter.Start(values);
    }
}
