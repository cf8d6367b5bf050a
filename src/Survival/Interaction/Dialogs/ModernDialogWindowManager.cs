/*
 * Open keeps the phrase and fills the view; OnNext, which Listen hands to the view, reads the kept
 * phrase to tell whether the dialog is over.
 */
namespace Survival.Interaction;

/// <summary>Shows one phrase of a dialog, and reports the dialog's end when the last is closed.</summary>
public sealed class ModernDialogWindowManager(
    ModernDialogWindowView view,
    LocalizationManager localization,
    StatisticsAdd statistics,
    OnBack back,
    PlaySoundSignal playSound
) : AbstractWindowManager(view), IOpen<ModernDialogWindowValue>, IPopUp
{
    private ModernDialogWindowValue? _value;

    public void Open(ModernDialogWindowValue value)
    {
        _value = value;
        if (value.Character?.Uid == "Keeper")
            playSound.Fire("radio");
        view.Set(value.Character ?? new ModernDialogCharacter(), localization.Get(value.Text), value.IsLast);
    }

    public override void Listen() => view.Listen(OnNext);

    public override void Animate() { }

    private void OnNext()
    {
        // Earlier phrases skip the report and only go back; a last phrase of dialog "a" fires
        // "dialog.close.a" with 1 first.
        if (_value is { IsLast: true })
            statistics.Fire($"dialog.close.{_value.Uid}", 1);
        back.Fire();
    }
}
