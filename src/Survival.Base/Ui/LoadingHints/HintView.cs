using Survival.Core;

namespace Survival.Ui;

/// <summary>Shows one tip on the splash screen; each launch shows the next.</summary>
public sealed class HintView : Widget
{
    public const string HINT_SHOW = "hint.show";
    private const float DelaySeconds = 6;

    private readonly Label _hint = Labels.Body().Centered().Named("Tip");
    private readonly Widget _hintPanel;

    public HintView() =>
        Add(_hintPanel = Parts.HudPlate(_hint).Wide(Sizes.PopupWide).At(Anchor.Bottom, 0, Gap.Large).Hidden());

    public bool IsRandom { get; init; }

    protected override void OnCreated()
    {
        var data = Resolve<IDataService>();
        Resolve<ILocalizationLanguage>().RestoreSaved(data);
        if (!data.Has(HINT_SHOW))
            data.SetInt(HINT_SHOW, 0);
        StartRoutine(ShowTip(data));
    }

    private IEnumerator ShowTip(IDataService data)
    {
        yield return Wait.RealSeconds(DelaySeconds);
        _hintPanel.Visible = true;
        var (hints, index) = (Resolve<Hints>(), data.GetInt(HINT_SHOW));
        var key = $"Hints.{(IsRandom ? hints.GetRandom() : hints.Get(index))}";
        if (!IsRandom)
            data.SetInt(HINT_SHOW, index + 1);
        _hint.Localize(key);
    }
}

/// <summary>The tips of the splash screen.</summary>
public sealed class Hints : DownloadableScriptableObject
{
    private string[] _orderedHints = [];

    public List<Hint> Rows { get; set; } = [];

    public void Initialize() =>
        _orderedHints = [.. Rows.Where(hint => hint.Visible).OrderBy(hint => hint.Order).Select(hint => hint.Uid)];

    public string Get(int index) => _orderedHints.Length > 0 ? _orderedHints[index % _orderedHints.Length] : "";

    public string GetRandom() => Get(Rng.Range(0, Rows.Count));
}

/// <summary>One tip; its text is under "Hints." and its uid.</summary>
public sealed class Hint
{
    public string Uid { get; set; } = "";
    public int Order { get; set; }
    public bool Visible { get; set; } = true;
}
