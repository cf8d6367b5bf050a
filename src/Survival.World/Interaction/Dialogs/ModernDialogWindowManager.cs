using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows one phrase of a dialog, and reports the dialog's end when the last is closed.</summary>
public sealed class ModernDialogWindowManager(
    ModernDialogWindowView view,
    LocalizationManager localization,
    StatisticsAdd statistics,
    OnBack back,
    NpcSkeletonService skeletons
) : AbstractWindowManager(view), IOpen<ModernDialogWindowValue>, IPopUp
{
    private ModernDialogWindowValue? _value;

    public void Open(ModernDialogWindowValue value)
    {
        var speaker = value.Character!;
        view.ShowButtons(value.IsLast);
        view.SetName(localization.Get(speaker.Name));
        var text = localization.Get(value.Text);
        view.SetBlocker(true);
        view.RunningText.Set(text, () => view.SetBlocker(false));
        view.SetNamedKeys(text, value.IsLast);
        ShowPortrait(speaker, _value?.Character?.Asset);
        _value = value;
    }

    // A speaker who goes on talking keeps her motion; a rig that is missing leaves the still picture of that name.
    private void ShowPortrait(ModernDialogCharacter speaker, string? shownAsset)
    {
        if (!speaker.IsAnimated || skeletons.GetSkeleton(speaker.Asset) is not { } skeleton)
            view.ShowImage(speaker.Asset);
        else if (shownAsset != speaker.Asset)
            view.ShowSkeleton(skeleton);
    }

    public override void Listen() => view.Listen(OnNext);

    public override void Animate() { }

    private void OnNext()
    {
        if (_value is { IsLast: true })
            statistics.Fire($"dialog.close.{_value.Uid}", 1);
        back.Fire();
    }
}
