using Survival.Core;

namespace Survival.Interaction;

/// <summary>The conversations of the story, and who speaks in them.</summary>
public sealed class ModernDialogData : DownloadableScriptableObject
{
    private List<ModernDialogValue> _data = [];
    private List<ModernDialogCharacter> _chars = [];

    /// <summary>The dialogs; the table's files name the list "Data".</summary>
    public List<ModernDialogValue> Data
    {
        get => _data;
        set => _data = value;
    }

    /// <summary>The speakers; the table's files name the list "Chars".</summary>
    public List<ModernDialogCharacter> Chars
    {
        get => _chars;
        set => _chars = value;
    }

    public ModernDialogValue? Get(string startKey) => _data.Find(dialog => dialog.StartKey == startKey);

    public ModernDialogCharacter? GetCharacter(string uid) => _chars.Find(character => character.Uid == uid);
}

public sealed class ModernDialogValue
{
    public string Uid = "";

    /// <summary>A statistics key.</summary>
    public string StartKey = "";
    public List<ModernDialogPhrase> Phrases = [];

    /// <summary>Opens over whatever window is open instead of queueing, and shows only the first phrase.</summary>
    public bool Instantly;
}

public sealed class ModernDialogPhrase
{
    public string Character = "";

    /// <summary>A text key.</summary>
    public string Text = "";
}

public sealed class ModernDialogCharacter
{
    public string Uid = "";

    /// <summary>The portrait's sprite, or for an animated one the name of its rig.</summary>
    public string Asset = "";

    /// <summary>A text key.</summary>
    public string Name = "";

    /// <summary>The portrait is a rig of <see cref="NpcSkeletonDataBase"/> that moves while it is shown.</summary>
    public bool IsAnimated;
}
