using System.Text.RegularExpressions;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Lets the player rename the courier. The name is written by the next save.</summary>
public sealed class ChangeNamePopupManager(ChangeNamePopup view, OnBack onBack, PlayerManager player)
    : AbstractWindowManager(view),
        IPopUp,
        IChangeNameWindow
{
    public override void Listen() => view.Listen(onBack.Fire, OnAccept, onBack.Fire, player.Record?.Name ?? "");

    private void OnAccept(string name)
    {
        if (player.Record is not { } record)
        {
            Log.Error($"[{nameof(ChangeNamePopupManager)}] There is no player to rename");
            return;
        }
        record.Name = name;
        onBack.Fire();
    }
}

/// <summary>A field that takes a name starting with a letter, and undoes any keystroke that breaks the rule.</summary>
public sealed partial class ChangeNamePopup : AbstractWindowPrefab
{
    private const int NameLimit = 21;

    private readonly PopupFrame _frame = new("Popups.ChangeName.Header");
    private readonly TextInput _inputField = Parts.TextField("Popups.ChangeName.Hint").Named("Name");
    private readonly UISimpleButton _accept = Buttons.Primary("Buttons.Ok");
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private string _prevNick = "";
    private string _mainPrevNick = "";

    public ChangeNamePopup() => Add(_frame.With(_inputField, Buttons.Row(_cancel, _accept)));

    public void Listen(Action onClose, Action<string> onAccept, Action onCancel, string currentName)
    {
        _frame.Close.Listen(onClose);
        _cancel.Listen(onCancel);
        _accept.Listen(() => onAccept(_inputField.Text));
        _inputField.Limit = NameLimit;
        _inputField.Text = _prevNick = currentName;
        _inputField.Changed += CheckName;
        _mainPrevNick = currentName;
        _inputField.EditingEnded += CheckNameEndEdit;
        BringToFront();
    }

    public override void Unlisten()
    {
        this.UnlistenControls();
        _inputField.UnlistenAll();
    }

    /// <summary>A field left empty gets back the name it was opened with.</summary>
    public void CheckNameEndEdit(string text)
    {
        if (text.Length == 0)
            _inputField.Text = _mainPrevNick;
    }

    private void CheckName(string text)
    {
        if (text.Length == 0 || ValidName().IsMatch(text))
            _prevNick = text;
        else
        {
            _inputField.Text = _prevNick;
            _inputField.BeginEditing();
        }
    }

    [GeneratedRegex(@"^(?!\d)\w[\s\w+-]*$")]
    private static partial Regex ValidName();
}
