namespace Survival.Interaction;

/// <summary>One phrase of a dialog, as its window shows it.</summary>
public sealed class ModernDialogWindowValue(
    string uid,
    ModernDialogCharacter? character,
    string text,
    bool isLast,
    bool isInstantly = false
)
{
    public string Uid = uid;
    public ModernDialogCharacter? Character = character;
    public string Text = text;
    public bool IsLast = isLast;
    public bool IsInstantly = isInstantly;
}
