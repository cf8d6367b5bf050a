namespace Survival.Ui;

public enum TextCase
{
    None,
    Lowwer,
    Upper,
}

/// <summary>Keeps the label it is on in the current language, until somebody else writes to that label.</summary>
public sealed class TextLocalization(TextCase textCase = TextCase.None) : Component
{
    private ILocalizationInternal? _localization;
    private IDisposable? _subscription;
    private string _key = "";
    private object[] _arguments = [];
    private string? _written;

    /// <summary>The label's localization, added when it has none.</summary>
    public static TextLocalization Of(Label label, TextCase textCase = TextCase.None)
    {
        if (label.SceneObject.Get<TextLocalization>() is not { } localization)
            label.Add(localization = new TextLocalization(textCase));
        return localization;
    }

    public void Set(string domain, string key) => Show($"{domain}.{key}");

    public void Show(string key, params object[] arguments)
    {
        (_key, _arguments, _written) = (key, arguments, SceneObject.Get<Label>()?.Text);
        Push();
    }

    protected override void OnEnabled()
    {
        _localization ??= TryResolve<ILocalizationInternal>();
        _subscription = _localization?.OnLanguageChanged.Subscribe(Push);
        Push();
    }

    protected override void OnDisabled() => _subscription?.Dispose();

    private void Push()
    {
        if (
            _localization is null
            || _key.Length == 0
            || SceneObject.Get<Label>() is not { } label
            || label.Text != _written
        )
            return;
        var text = _arguments.Length > 0 ? string.Format(_localization.Get(_key), _arguments) : _localization.Get(_key);
        label.Text = _written = textCase switch
        {
            TextCase.Lowwer => text.ToLowerInvariant(),
            TextCase.Upper => text.ToUpperInvariant(),
            _ => text,
        };
    }
}
