/*
 * Turns a reported event key into a dialog: the constructor subscribes OnEvent, which looks the
 * key up in the table and hands the phrases to the starter.
 */
using Survival.Quests;

namespace Survival.Interaction;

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
        // The list pattern also turns away a dialog without phrases, so First below cannot fail.
        if (_isDisabled || _table.Get(key) is not { Phrases: [.., var last] } dialog)
            return;
        // The query is lazy, so values are built as they are enumerated. Each carries the dialog's
        // own Instantly flag, which is why the first can speak for them all.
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
