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
    private int _next;
    private bool _isLeft;

    public void Open(Dialog dialog) => (_dialog, _next) = (dialog, 0);

    public override void Show()
    {
        replace.ResetReplace.Fire();
        var call =
            _dialog.Type == DialogType.Telephone
                ? _dialog.Phrases.Find(phrase => phrase.CharacterUid != Dialogs.PlayerUid)
                : null;
        if (call is not null && table.GetCharacter(call.CharacterUid) is { } caller)
            view.Set(caller.Icon, NameOf(caller), "", isLeft: true, "Dialog.TakeCall");
        else
            ShowNextPhrase();
        base.Show();
    }

    public override void Listen() => view.Listen(OnButton);

    private string NameOf(Dialogs.Character character) =>
        character.Uid == Dialogs.PlayerUid
            ? player.GetPlayerJson().Name
            : localization.Get($"Character.{character.Name}.Name");

    private void OnButton()
    {
        if (_next < _dialog.Phrases.Count)
        {
            ShowNextPhrase();
            return;
        }
        string uid = _dialog.Uid;
        back.Fire();
        statistics.Fire(StartDialogManager.ClosedEvent);
        statistics.Fire($"{uid}.done");
    }

    private void ShowNextPhrase()
    {
        if (_dialog.Phrases.ElementAtOrDefault(_next) is not { } phrase)
            return;
        statistics.Fire($"{_dialog.Uid}.{_next}.show");
        bool speakerChanged = _next > 0 && _dialog.Phrases[_next - 1].CharacterUid != phrase.CharacterUid;
        _isLeft = phrase.CharacterUid != Dialogs.PlayerUid && (_next == 0 || _isLeft != speakerChanged);
        var speaker = table.GetCharacter(phrase.CharacterUid) ?? new Dialogs.Character();
        string button = ++_next < _dialog.Phrases.Count ? "Buttons.Continue" : "Buttons.Close";
        view.Set(speaker.Portrait, NameOf(speaker), localization.Get($"{_dialog.Uid}.{phrase.Uid}"), _isLeft, button);
    }
}

/// <summary>One speaker's panel, in the left or the right corner.</summary>
public sealed class DialogWindowView : SlidingWindowPrefab
{
    private readonly Image _portrait = new(null, Sizes.Picture);
    private readonly Label _name = Labels.Heading().Tinted(Theme.Gold);
    private readonly Label _text = Labels.Body();
    private readonly UISimpleButton _button = Buttons.Primary("").Named("Next").Compact();
    private readonly Widget _panel;

    public DialogWindowView()
    {
        _panel = new Row(Gap.Medium) { _portrait, new Column { _name, _text, Buttons.Row(_button) }.Grow() };
        this.Skinned(Theme.Backdrop)
            .Add(
                _panel
                    .Skinned(Theme.Window)
                    .Padded(Gap.Medium)
                    .Wide(Sizes.PopupWide)
                    .At(Anchor.BottomLeft, Gap.Large, Gap.Large)
            );
    }

    /// <summary>Whether the speaker's panel stands in the left corner.</summary>
    public bool IsLeft { get; private set; }

    public void Set(string portrait, string name, string text, bool isLeft, string buttonKey)
    {
        (_portrait.SpriteName, _name.Text, _text.Text, IsLeft) = (portrait, name, text, isLeft);
        _button.Caption.Localize(buttonKey);
        _panel.At(isLeft ? Anchor.BottomLeft : Anchor.BottomRight, Gap.Large, Gap.Large);
    }

    public void Listen(Action onButton) => _button.Listen(onButton);

    public override void Unlisten() => _button.Unlisten();
}
