using Survival.Crafting;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The conditions of an upgrade, each ticked when it is met.</summary>
/// <remarks>Our labels look their texts up through the scene's localization, taken on first use.</remarks>
public sealed class StationUpgradeConditionProhibitWindowView : FramedPopup
{
    private const int Lines = 4;

    private readonly UISimpleButton _closeButton;
    private readonly DescriptionPanel _descr = new();
    private readonly List<CheckedConditionView> _conditions =
    [
        .. Enumerable.Range(0, Lines).Select(_ => new CheckedConditionView()),
    ];
    private LocalizationManager? _localization;

    public StationUpgradeConditionProhibitWindowView()
        : base("Base.Conditions")
    {
        _closeButton = Frame.Close;
        Frame.With(_descr, Parts.Well().With([.. _conditions]));
    }

    public void Listen(Action onClose)
    {
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }

    /// <summary>Only as many conditions as there are lines are shown.</summary>
    public void Show(StationUpgradeConditionProhibitViewValue value)
    {
        _localization ??= Resolve<LocalizationManager>();
        _descr.Set(
            $"{_localization.Get("Level.Name")}: {value.Level}",
            null,
            _localization.Get(value.StationName + ".Name")
        );
        foreach (var (index, line) in _conditions.Index())
        {
            line.Visible = index < value.Conditions.Count;
            if (line.Visible)
                line.Show(_localization.Get(value.Conditions[index].Localization), value.Conditions[index].Done);
        }
    }
}
