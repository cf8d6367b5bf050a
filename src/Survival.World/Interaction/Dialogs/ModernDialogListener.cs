using Survival.Core;

namespace Survival.Interaction;

/// <summary>Starts the dialog whose start key is reported, unless the player has already heard it to its end.</summary>
public sealed class ModernDialogListener
{
    public const string HeardKey = "dialogs.heard";

    private const string ClosedPrefix = "dialog.close.";

    private readonly IModernDialogStarter _starter;
    private readonly ModernDialogData _table;
    private readonly IDataService _data;
    private bool _isDisabled;

    public ModernDialogListener(
        IEventsSourceForDialogs events,
        IModernDialogStarter starter,
        ModernDialogData table,
        IDataService data
    )
    {
        (_starter, _table, _data) = (starter, table, data);
        events.ListenOnEvents(OnEvent);
    }

    public void DisableDialogs(bool isDisabled) => _isDisabled = isDisabled;

    private void OnEvent(string key, int count)
    {
        if (key.StartsWith(ClosedPrefix, StringComparison.Ordinal))
            Remember(key[ClosedPrefix.Length..]);
        // A quest that is picked up again when a save is loaded asks again for the dialog it opened with; one that
        // was read to its last line is not played twice. One cut short by a quit or a crash is played again.
        if (_isDisabled || _table.Get(key) is not { Phrases: [_, ..] } dialog || Heard().Contains(dialog.Uid))
            return;
        List<ModernDialogWindowValue> values =
        [
            .. dialog.Phrases.Select(phrase => new ModernDialogWindowValue(
                dialog.Uid,
                _table.GetCharacter(phrase.Character),
                phrase.Text,
                false,
                dialog.Instantly
            )),
        ];
        values[^1].IsLast = true;
        if (values[0] is { IsInstantly: true } first)
            _starter.StartInstantly(first);
        else
            _starter.Start(values);
    }

    private List<string> Heard() => _data.GetList<string>(HeardKey) ?? [];

    private void Remember(string uid)
    {
        var heard = Heard();
        if (heard.Contains(uid))
            return;
        heard.Add(uid);
        _data.SetList(HeardKey, heard);
        _data.Save();
    }
}
