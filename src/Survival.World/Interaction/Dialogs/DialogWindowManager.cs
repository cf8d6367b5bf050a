/*
 * Plays a dialog phrase by phrase, after an incoming call if it is of the telephone type. Open
 * stores the dialog and rewinds it, and Show, which relies on that, draws the call or the first
 * phrase. The view's buttons call back into the manager, which works out the next phrase, its side
 * and its speaker's name. The view then shows the one panel needed and hides the other two.
 * Closing, offered on the last phrase, reports the dialog as done.
 */
using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Steps through an older dialog, whose speakers take turns on the left and on the right.</summary>
public sealed class DialogWindowManager(
    DialogWindowView view,
    Dialogs table,
    LocalizationManager localization,
    PlayerManager player,
    ReplaceSignals replace,
    StatisticsInc statistics,
    OnBack back
) : AbstractWindowManager(view), IOpen<Dialog>, IPopUp
{
    private Dialog _dialog = new();
    /// <summary>
    /// Index of the phrase to show next; once one is on screen, it is the phrase at _next - 1.
    /// </summary>
    private int _next;
    private bool _isLeft;

    public void Open(Dialog dialog) => (_dialog, _next) = (dialog, 0);

    public override void Show()
    {
        replace.ResetReplace.Fire();
        // The caller is the first speaker other than the player. With no such phrase, or a caller
        // missing from the table, the dialog starts straight at its first phrase.
        var call =
            _dialog.Type == DialogType.Telephone
                ? _dialog.Phrases.Find(phrase => phrase.CharacterUid != "Player")
                : null;
        if (call is not null && table.GetCharacter(call.CharacterUid) is { } caller)
            view.ShowCall(caller.Icon, NameOf(caller));
        else
            ShowNextPhrase();
        base.Show();
    }

    /// <summary>
    /// Taking the call runs the same step as continuing: _next is still 0 then, so the first phrase
    /// appears.
    /// </summary>
    public override void Listen() => view.Listen(ShowNextPhrase, Close, ShowNextPhrase);

    /// <summary>
    /// The player's name comes from the save rather than the texts, but only if the table has a
    /// "Player" row, since an unknown speaker arrives here with an empty Uid.
    /// </summary>
    private string NameOf(Dialogs.Character character) =>
        character.Uid == "Player" ? player.GetPlayerJson().Name : localization.Get($"Character.{character.Name}.Name");

    private void Close()
    {
        // Read before back fires, so that the report names this dialog even if another is opened
        // during that call.
        string uid = _dialog.Uid;
        back.Fire();
        statistics.Fire("dialogwindow.closed");
        statistics.Fire($"{uid}.done");
    }

    private void ShowNextPhrase()
    {
        // Past the last phrase, or in a dialog without phrases, nothing is drawn or reported.
        if (_dialog.Phrases.ElementAtOrDefault(_next) is not { } phrase)
            return;
        statistics.Fire($"{_dialog.Uid}.{_next}.show");
        var speaker = table.GetCharacter(phrase.CharacterUid) ?? new Dialogs.Character();
        bool speakerChanged = _next > 0 && _dialog.Phrases[_next - 1].CharacterUid != phrase.CharacterUid;
        // The player is always on the right. Another speaker starts on the left, keeps the side
        // while talking on, and swaps it when the speaker changes: A, A, B, Player, A gives left,
        // left, right, right, left.
        _isLeft = phrase.CharacterUid != "Player" && (_next == 0 || _isLeft != speakerChanged);
        string text = localization.Get($"{_dialog.Uid}.{phrase.Uid}");
        // Worked out before _next moves on: with three phrases, it is true at index 2.
        bool isLast = _next >= _dialog.Phrases.Count - 1;
        _next++;
        view.ShowPhrase(_isLeft, speaker.Portrait, NameOf(speaker), text, isLast);
    }
}

/// <summary>A speaker's panel: portrait, name, phrase, and the button that goes on or closes.</summary>
public sealed class DialogPanel : Row
{
    private readonly Image _portrait = new(null, Sizes.Picture);
    private readonly Label _name = Labels.Heading().Tinted(Theme.Gold);
    private readonly Label _text = Labels.Body();
    private readonly UISimpleButton _continue = Buttons.Primary("Buttons.Continue").Named("Next").Compact();
    private readonly UISimpleButton _close = Buttons.Primary("Buttons.Close").Named("Close").Compact();

    public DialogPanel()
        : base(Gap.Medium) =>
        this.With(_portrait, new Column { _name, _text, Buttons.Row(_continue, _close) }.Grow())
            .Skinned(Theme.Window)
            .Padded(Gap.Medium)
            .Wide(Sizes.PopupWide);

    /// <summary>
    /// Continue and close exclude each other, so a last phrase can only be closed.
    /// </summary>
    public void Show(string portrait, string name, string text, bool isLast)
    {
        (_portrait.SpriteName, _name.Text, _text.Text) = (portrait, name, text);
        (_continue.Visible, _close.Visible, Visible) = (!isLast, isLast, true);
    }

    public void Listen(Action onContinue, Action onClose)
    {
        _continue.Listen(onContinue);
        _close.Listen(onClose);
    }

    public void Unlisten()
    {
        _continue.Unlisten();
        _close.Unlisten();
    }
}

/// <summary>An incoming call: the caller's icon and name, and the button that takes it.</summary>
public sealed class TelephonePanel : Row
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _name = Labels.Heading().Tinted(Theme.Gold);
    private readonly UISimpleButton _takeCall = Buttons.Primary("Dialog.TakeCall").Named("TakeCall").Compact();

    public TelephonePanel()
        : base(Gap.Medium) =>
        this.With(_icon, new Column { _name, Buttons.Row(_takeCall) }.Grow())
            .Skinned(Theme.Window)
            .Padded(Gap.Medium)
            .Wide(Sizes.PopupWide);

    public void Show(string icon, string name) => (_icon.SpriteName, _name.Text, Visible) = (icon, name, true);

    public void Listen(Action onTakeCall) => _takeCall.Listen(onTakeCall);

    public void Unlisten() => _takeCall.Unlisten();
}

/// <summary>The older dialog: a speaker's panel in either bottom corner, or the call that comes first.</summary>
public sealed class DialogWindowView : SlidingWindowPrefab
{
    private readonly DialogPanel _left = new();
    private readonly DialogPanel _right = new();
    private readonly TelephonePanel _telephone = new();

    public DialogWindowView() =>
        this.Skinned(Theme.Backdrop)
            .With(
                _left.At(Anchor.BottomLeft, Gap.Large, Gap.Large).Hidden(),
                _right.At(Anchor.BottomRight, Gap.Large, Gap.Large).Hidden(),
                _telephone.At(Anchor.BottomLeft, Gap.Large, Gap.Large).Hidden()
            );

    /// <summary>
    /// Hides both speakers' panels, as an earlier dialog may have left one showing.
    /// </summary>
    public void ShowCall(string icon, string name)
    {
        _telephone.Show(icon, name);
        (_left.Visible, _right.Visible) = (false, false);
    }

    public void ShowPhrase(bool isLeft, string portrait, string name, string text, bool isLast)
    {
        _telephone.Visible = false;
        (isLeft ? _left : _right).Show(portrait, name, text, isLast);
        (isLeft ? _right : _left).Visible = false;
    }

    /// <summary>
    /// Both speakers' panels get the same actions, so whichever side is showing can go on or close.
    /// </summary>
    public void Listen(Action onNext, Action onClose, Action onTakeCall)
    {
        _left.Listen(onNext, onClose);
        _right.Listen(onNext, onClose);
        _telephone.Listen(onTakeCall);
    }

    public override void Unlisten()
    {
        _left.Unlisten();
        _right.Unlisten();
        _telephone.Unlisten();
    }
}
