using Survival.Core;

namespace Survival.Interaction;

/// <summary>The conversations of the story, and who speaks in them.</summary>
public sealed class ModernDialogData : DownloadableScriptableObject
{
    public List<ModernDialogValue> Data = [];
    public List<ModernDialogCharacter> Chars = [];

    public ModernDialogValue? Get(string startKey) => Data.Find(dialog => dialog.StartKey == startKey);

    public ModernDialogCharacter? GetCharacter(string uid) => Chars.Find(character => character.Uid == uid);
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
