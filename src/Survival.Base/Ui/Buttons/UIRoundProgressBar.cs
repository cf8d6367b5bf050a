namespace Survival.Ui;

/// <summary>The reload ring of an action button. It stays empty: the hands already show how long a use takes.</summary>
public sealed class UIRoundProgressBar : Image
{
    public UIRoundProgressBar()
        : base(Icons.Ring) => (FillMode, Fill, IgnoresPointer) = (FillMode.Radial, 0, true);

    /// <summary>Told the length of each use of the held item; it leaves the fill as it is.</summary>
    public void StartProgress(float delay) { }

    protected override void OnDisabled() => Fill = 0;
}
