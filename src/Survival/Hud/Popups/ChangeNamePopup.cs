using System.Text.RegularExpressions;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Lets the player rename the courier. The name is written by the next save.</summary>
public sealed class ChangeNamePopupManager : AbstractWindowManager, IPopUp, IChangeNameWindow, IInitializable
{
    private readonly ChangeNamePopup _view;
    private readonly OnBack _onBack;
    private readonly PlayerManager _playerManager;
    private PlayerJson? _player;

    public ChangeNamePopupManager(ChangeNamePopup view, OnBack onBack, PlayerManager player)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _playerManager = player;
    }

    public void Initialize() => _player = _playerManager.Record;

    public override void Listen() => _view.Listen(_onBack.Fire, OnAccept, _onBack.Fire, _player?.Name ?? "");

    /// <summary>The record is the one the scene loaded before this popup initialised.</summary>
    public void OnAccept(string name)
    {
        _player!.Name = name;
        _onBack.Fire();
    }
}

/// <summary>A field that takes a name starting with a letter, and undoes any keystroke that breaks the rule.</summary>
public sealed partial class ChangeNamePopup : AbstractWindowPrefab
{
    private const int NameLimit = 21;

    // A name starts with a letter or an underscore, never a digit, and goes on with letters, digits, underscores,
    // white space, hyphens or plus signs.
    private static readonly Regex _alphaNumeric = AlphaNumeric();
    private static readonly Regex _notNumber = NotNumber();

    private readonly PopupFrame _frame = new("Popups.ChangeName.Header");
    private readonly UISimpleButton _close;
    private readonly TextInput _inputField = Parts.TextField("Popups.ChangeName.Hint").Named("Name");
    private readonly UISimpleButton _accept = Buttons.Primary("Buttons.Ok");
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private string _prevNick = "";
    private string _mainPrevNick = "";

    public ChangeNamePopup()
    {
        _close = _frame.Close;
        Add(_frame.With(_inputField, Buttons.Row(_cancel, _accept)));
    }

    public void Listen(Action onClose, Action<string> onAccept, Action onCancel, string currentName)
    {
        _close.Listen(onClose);
        _cancel.Listen(onCancel);
        _accept.Listen(() => onAccept(_inputField.Text));
        BringToFront();
        _inputField.Changed += CheckName;
        _inputField.EditingEnded += CheckNameEndEdit;
        _inputField.Limit = NameLimit;
        _inputField.Text = currentName;
        _prevNick = _mainPrevNick = currentName;
    }

    public override void Unlisten()
    {
        _close.Unlisten();
        _accept.Unlisten();
        _cancel.Unlisten();
        _inputField.Changed -= CheckName;
    }

    /// <summary>A field left empty gets back the name it was opened with.</summary>
    public void CheckNameEndEdit(string text)
    {
        if (text.Length == 0)
            _inputField.Text = _mainPrevNick;
    }

    public void CheckName(string text)
    {
        if (text.Length == 0 || (_alphaNumeric.IsMatch(text) && _notNumber.IsMatch(text)))
            _prevNick = text;
        else
        {
            _inputField.Text = _prevNick;
            _inputField.BeginEditing();
        }
    }

    [GeneratedRegex(@"^[\w][\s\w-+]*$")]
    private static partial Regex AlphaNumeric();

    [GeneratedRegex(@"^[\D]")]
    private static partial Regex NotNumber();
}
