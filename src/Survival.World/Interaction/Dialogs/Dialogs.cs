using Survival.Core;

namespace Survival.Interaction;

/// <summary>The older, two-sided dialogs.</summary>
public sealed class Dialogs : DownloadableScriptableObject
{
    [Stored]
    private List<Character> _characters = [];

    [Stored]
    private List<Dialog> _dialogs = [];

    public Character? GetCharacter(string uid) => _characters.Find(character => character.Uid == uid);

    public Dialog? GetDialog(string eventKey) => _dialogs.Find(dialog => dialog.Event == eventKey);

    public Dialog GetDialog(int index) => _dialogs[index];

    public override void Clear()
    {
        _characters.Clear();
        _dialogs.Clear();
    }

    public sealed class Character
    {
        public string Uid = "";

        /// <summary>The middle of the text key "Character.Name.Name".</summary>
        public string Name = "";
        public string Portrait = "";
        public string Icon = "";
    }

    public sealed class Phrase
    {
        /// <summary>The text's key is the dialog's uid, a dot and this.</summary>
        public string Uid = "";
        public string CharacterUid = "";

        /// <summary>The writer's note of what is said; the window shows the localized text.</summary>
        public string Text = "";
    }
}

public sealed class Dialog
{
    public string Uid = "";
    public string Event = "";
    public DialogType Type;
    public List<Dialogs.Phrase> Phrases = [];
}

public enum DialogType
{
    Default,
    Telephone,
}

/// <summary>Starts the dialog of this event after a few seconds of play.</summary>
public sealed class StartDialog : Signal<string>;

/// <summary>The signal that starts a dialog, for the older quests.</summary>
public sealed class DialogSignals(StartDialog start)
{
    public readonly StartDialog Start = start;
}
