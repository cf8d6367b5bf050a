using Survival.Core;

namespace Survival.Ui;

public enum TextCase
{
    None,
    Lowwer,
    Upper,
}

/// <summary>
/// Holds the key of the label it is on and hands the key's text in the current language to the one target that
/// writes it: on a change of language, when it is switched on, when it starts and whenever its key is set.
/// </summary>
public sealed class TextLocalization : Component
{
    private string _key = "";
    private string _id = "";
    private Action<string>? _listener;
    private ILocalizationInternal? _localization;
    private UnloadLevel? _onUnload;
    private bool _initialized;

    // Labels made by code are given their key before the container reaches them: the id is looked up once it does.
    private string? _domain;

    /// <summary>
    /// Takes the texts and the scene's unloading. The label calls it itself when it is switched on, rather than by
    /// injection: the first screens show labels before the texts are bound, and injection would fail there.
    /// </summary>
    public void Construct(ILocalizationInternal localization, UnloadLevel onUnload)
    {
        if (_initialized)
            return;
        (_localization, _onUnload) = (localization, onUnload);
        onUnload.Listen(Dispose);
        localization.OnLanguageChanged.Listen(Push);
        _initialized = true;
        if (_domain is not null)
            _id = localization.Id(_domain, _key);
    }

    /// <summary>Points the label at the domain, a dot and the key.</summary>
    public void Set(string domain, string key)
    {
        (_domain, _key) = (domain, key);
        _id = _localization?.Id(domain, key) ?? "";
        Push();
    }

    /// <summary>The one target callback; a later one replaces it.</summary>
    public void Listen(Action<string> listener) => _listener = listener;

    public void Unlisten() => _listener = null;

    /// <summary>Drops both subscriptions; pushes asked for by code still work.</summary>
    public void Dispose()
    {
        _onUnload?.Unlisten(Dispose);
        _localization?.OnLanguageChanged.Unlisten(Push);
    }

    /// <summary>The object's name, then "." and the name of each ancestor of the label's object, from its parent up.</summary>
    public string GetPath(SceneObject target)
    {
        var path = new System.Text.StringBuilder(target.Name);
        for (var above = SceneObject.Transform.Parent; above is not null; above = above.Parent)
            path.Append('.').Append(above.SceneObject.Name);
        return path.ToString();
    }

    protected override void OnEnabled()
    {
        if (!_initialized && TryResolve<ILocalizationInternal>() is { } localization)
            if (TryResolve<UnloadLevel>() is { } unload)
                Construct(localization, unload);
        Push();
    }

    protected override void OnStart() => Push();

    private void Push()
    {
        if (_listener is null || _localization is null || _id.Length == 0 || _key.Length == 0)
            return;
        _listener(_localization.GetById(_id));
    }
}

/// <summary>Writes its label's localized text into the label, in the chosen case.</summary>
public sealed class UiTextLocalization(TextCase textCase = TextCase.None) : Component
{
    private readonly TextCase _case = textCase;
    private Label? _label;
    private TextLocalization? _textLocalization;

    // Our own beside the label's key: the numbers that some texts show in their "{0}", kept across a change of language.
    private object[] _arguments = [];

    // The text this wrote last. Once the label shows another, something else has written it (a player's own name,
    // say), and a change of language must not put the key's text back over it.
    private string? _written;

    /// <summary>The target of the label, with the label's <see cref="TextLocalization"/>, added when it has none.</summary>
    public static UiTextLocalization Of(Label label, TextCase textCase = TextCase.None)
    {
        if (label.SceneObject.Get<UiTextLocalization>() is { } target)
            return target;
        if (label.SceneObject.Get<TextLocalization>() is null)
            label.Add(new TextLocalization());
        label.Add(target = new UiTextLocalization(textCase));
        target.Take();
        return target;
    }

    public TextLocalization Localization => _textLocalization ?? throw new InvalidOperationException("No label here.");

    /// <summary>Shows the text of a whole key ("Domain.Key"), formatted with the arguments, and follows the language.</summary>
    public void Show(string key, params object[] arguments)
    {
        (_arguments, _written) = (arguments, _label?.Text);
        var dot = key.IndexOf('.');
        Localization.Set(dot < 0 ? "" : key[..dot], dot < 0 ? key : key[(dot + 1)..]);
    }

    public void Refresh(string value)
    {
        if (IsDestroyed || _textLocalization is null || _textLocalization.IsDestroyed)
            return;
        if (string.IsNullOrEmpty(value))
            return;
        _label ??= SceneObject.Get<Label>();
        if (_label is null)
        {
            Log.Error("[UiTextLocalization] Refresh Label is null");
            return;
        }
        if (_written is not null && _label.Text != _written)
            return;
        try
        {
            var text = _arguments.Length > 0 ? string.Format(value, _arguments) : value;
            _label.Text = _written = Cased(text, _case);
        }
        catch (Exception error)
        {
            Log.Error($"[{GetType().Name}] can't Refresh({value})\n\n{error.Message}");
            Log.Error($"[{GetType().Name}] can't Refresh({value}) in object {SceneObject.Name}");
        }
    }

    internal static string Cased(string text, TextCase textCase) =>
        textCase switch
        {
            TextCase.Lowwer => text.ToLowerInvariant(),
            TextCase.Upper => text.ToUpperInvariant(),
            _ => text,
        };

    protected override void OnCreated() => Take();

    private void Take()
    {
        _label ??= SceneObject.Get<Label>();
        _textLocalization ??= SceneObject.Get<TextLocalization>();
        _textLocalization?.Listen(Refresh);
    }
}

/// <summary>Writes its label's localized text into a text that stands in the world, in the chosen case.</summary>
/// <remarks>The engine draws a text in the world as a label laid over it, so the text here is a label too.</remarks>
public sealed class TextMeshLocalization(TextCase textCase = TextCase.None) : Component
{
    private readonly TextCase _case = textCase;
    private Label? _label;

    public void Refresh(string value)
    {
        if (IsDestroyed || _label is null || _label.IsDestroyed)
            return;
        _label.Text = UiTextLocalization.Cased(value, _case);
    }

    protected override void OnEnabled()
    {
        _label = SceneObject.Get<Label>();
        SceneObject.Get<TextLocalization>()?.Listen(Refresh);
    }
}

/// <summary>Writes its label's localized text into a label that reads markup, in the chosen case.</summary>
public sealed class TextProLocalization(TextCase textCase = TextCase.None) : Component
{
    private readonly TextCase _case = textCase;
    private Label? _label;

    public void Refresh(string value) => _label!.Text = UiTextLocalization.Cased(value, _case);

    protected override void OnEnabled()
    {
        _label = SceneObject.Get<Label>();
        SceneObject.Get<TextLocalization>()?.Listen(Refresh);
    }
}
