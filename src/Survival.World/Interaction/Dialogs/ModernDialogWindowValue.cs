namespace Survival.Interaction;

/// <summary>One phrase of a dialog, as its window shows it.</summary>
public sealed record ModernDialogWindowValue(
    string Uid,
    ModernDialogCharacter? Character,
    string Text,
    bool IsLast,
    bool IsInstantly = false
);
