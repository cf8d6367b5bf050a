/*
 * Lets ModernDialogListener hand over phrases without knowing how windows are opened.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Opens dialog windows.</summary>
public interface IModernDialogStarter
{
    void Start(List<ModernDialogWindowValue> values);
    void StartInstantly(ModernDialogWindowValue value);
}
