using Survival.Core;

namespace Survival.Ui;

/// <summary>Shows one tip on the splash screen; each launch shows the next.</summary>
public sealed class HintView : Widget
{
    public const string HINT_SHOW = "hint.show";
    private const float DelaySeconds = 6;

    private readonly Widget _hintPanel;
    private readonly Label _hint = Labels.Body().Centered().Named("Tip");

    // An editor value: the splash screen shows the tips in their order.
    private readonly bool _isRandom = false;
    private IDataService? _dataService;
    private LocalizationManager? _localization;
    private ILocalizationLanguage? _language;
    private Hints? _hints;
    private int _index;

    public HintView() => Add(_hintPanel = Parts.HudPlate(_hint).Wide(Sizes.PopupWide).At(Anchor.Bottom, 0, Gap.Large));

    protected override void OnCreated()
    {
        (_dataService, _localization, _language, _hints) = (
            Resolve<IDataService>(),
            Resolve<LocalizationManager>(),
            Resolve<ILocalizationLanguage>(),
            Resolve<Hints>()
        );
        _hintPanel.Visible = false;
        // A record that cannot be read is dropped by the store and leaves the detected language; read through, its
        // absence would stop the splash screen here.
        if (
            _dataService.Has(GameSettings.SaveKey)
            && _dataService.GetObject<GameSettings.InnerSettings>(GameSettings.SaveKey) is { } settings
        )
            _language.CurrentLanguage = settings.Language;
        if (!_dataService.Has(HINT_SHOW))
            _dataService.SetInt(HINT_SHOW, 0);
        _index = _dataService.GetInt(HINT_SHOW);
        StartRoutine(ShowTip());
    }

    private IEnumerator ShowTip()
    {
        yield return Wait.RealSeconds(DelaySeconds);
        _hintPanel.Visible = true;
        string key;
        if (_isRandom)
            key = "Hints." + _hints!.GetRandom();
        else
        {
            key = "Hints." + _hints!.Get(_index);
            _index += 1;
            _dataService!.SetInt(HINT_SHOW, _index);
        }
        _hint.Text = _localization!.Get(key);
    }
}

/// <summary>The tips of the splash screen.</summary>
public sealed class Hints : DownloadableScriptableObject
{
    [Stored]
    private List<Hint> _hints = [];

    private string[] _orderedHints = [];

    public void Initialize() =>
        _orderedHints = [.. _hints.Where(hint => hint.Visible).OrderBy(hint => hint.Order).Select(hint => hint.Uid)];

    public string Get(int index) => _orderedHints.Length > 0 ? _orderedHints[index % _orderedHints.Length] : "";

    public string GetRandom() => Get(Rng.Range(0, _hints.Count));
}

/// <summary>One tip; its text is under "Hints." and its uid.</summary>
public sealed class Hint
{
    [Stored]
    private string _uid = null!;

    [Stored]
    private int _order = 0;

    [Stored]
    private bool _visible = false;

    public string Uid => _uid;
    public int Order => _order;

    /// <summary>Whether the tip is shown at all.</summary>
    public bool Visible => _visible;
}
