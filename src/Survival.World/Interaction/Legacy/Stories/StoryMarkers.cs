using Survival.Art;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Pins cards with a text and a button over places in the world, and keeps their texts in the language.</summary>
public sealed class StoryMarkerController : IInitializable, IDisposable
{
    public const string HEADER_LOCALIZATION = "StoryMarker";
    public const string ROOT_VIEW = "StoryMarkers";
    public const float MARKER_DISTANCE = 1.3f;

    private readonly Template<StoryMarkerView> _storyMarkerView;
    private readonly MarkerSettingsData _markerSettingsData;
    private readonly ILocalization _localization;
    private readonly LocalizationSignal.OnLanguageChanged _onLanguageChanged;
    private Widget? _rootView;
    private Camera? _camera;
    private bool _isInitialize;
    private readonly List<StoryMarkerView> _markers = [];
    private readonly List<StoryMarkerView> _markerSaves = [];

    public StoryMarkerController(
        Template<StoryMarkerView> storyMarkerView,
        MarkerSettingsData markerSettingsData,
        ILocalization localization,
        LocalizationSignal.OnLanguageChanged onLanguageChanged
    )
    {
        (_storyMarkerView, _markerSettingsData, _localization, _onLanguageChanged) = (
            storyMarkerView,
            markerSettingsData,
            localization,
            onLanguageChanged
        );
        _onLanguageChanged.Listen(ChangeLanguage);
    }

    public void Initialize()
    {
        _rootView = InterfaceSystem.Current.FindAll(ROOT_VIEW).FirstOrDefault();
        _camera = Camera.Main;
        _isInitialize = true;
        CreateMarkers();
    }

    /// <summary>Puts the cards made before the root was known under it.</summary>
    public void CreateMarkers()
    {
        if (!_isInitialize)
            return;
        _markers.ForEach(SetRoot);
        _markers.Clear();
    }

    public StoryMarkerView Create(string key, Action onClick, Transform anchor)
    {
        var card = _storyMarkerView.Build();
        card.WorldAnchor = anchor;
        card.SetIcon(_markerSettingsData.GetIconForStoryMarker(key));
        card.LocalizationKey = key;
        SetText(card);
        ListenButton(card, onClick);
        card.Visible = false;
        card.SetOnDeactivate(() => card.Visible = false);
        // Every card follows the language, whatever the keys of the cards before it.
        if (!_markerSaves.Contains(card))
            _markerSaves.Add(card);
        if (_isInitialize)
            SetRoot(card);
        else
            _markers.Add(card);
        return card;
    }

    public void ListenButton(StoryMarkerView card, Action action) => card.ListenButton(action);

    public void SetRoot(StoryMarkerView card) => _rootView?.Add(card);

    public void SetText(StoryMarkerView card)
    {
        var key = $"{HEADER_LOCALIZATION}.{card.LocalizationKey}";
        card.SetButton(_localization.Get(key + ".Button").ToUpperInvariant());
        card.SetText(_localization.Get(key + ".Header"), _localization.Get(key + ".Body"));
    }

    public void ChangeLanguage()
    {
        _markerSaves.RemoveAll(card => card.IsDestroyed);
        _markerSaves.ForEach(SetText);
    }

    /// <summary>Call every frame: the card follows its anchor, and fades in while the camera is beside it.</summary>
    public void Show(StoryMarkerView card)
    {
        if (card.WorldAnchor is not { } anchor)
            return;
        var point = anchor.Position;
        if (_camera is null or { IsDestroyed: true })
            _camera = Camera.Main;
        if (_camera is null)
            return;
        var away = _camera.Transform.Position - point;
        card.Visible = true;
        var alpha = card.Show(away.Length() < MARKER_DISTANCE);
        if (Vector3.Dot(_camera.Transform.Forward, away) > 0 || alpha == 0)
            card.Visible = false;
        else
        {
            var screen = _camera.WorldToScreenPoint(point);
            card.ScreenPosition = new Vector2(screen.X, screen.Y);
        }
    }

    public void ChangeOn(StoryMarkerView? card, bool on)
    {
        if (card is { IsDestroyed: false })
            card.Visible = on;
    }

    public void Dispose()
    {
        _markerSaves.Clear();
        _onLanguageChanged.Unlisten(ChangeLanguage);
    }
}

/// <summary>The card of a story marker: an icon, a header, a body and a button, large or as a small badge.</summary>
public sealed class StoryMarkerView : Widget
{
    private readonly Widget _bigRoot;
    private readonly Widget _smallRoot;
    private readonly Label _header = Labels.Heading().Named("StoryMarkerHeader");
    private readonly Label _body = Labels.Body().Named("StoryMarkerBody");
    private readonly Image _image = new(null, Sizes.Icon);
    private readonly Image _smallImage = new(null, Sizes.Icon);
    private readonly UISimpleButton _button = Buttons.Primary().Compact().Named("StoryMarkerButton");
    private Action? _onDeactivate;
    private bool _isOn = true;

    public StoryMarkerView()
    {
        _bigRoot = Parts.HudPlate(new Row { _image, _header }, _body, Buttons.Row(_button)).Wide(Sizes.SidePanel);
        _smallRoot = Parts.HudPlate(_smallImage).Hidden();
        // The card stands on its pin.
        this.Floating(Anchor.Bottom).Named("StoryMarker").With(_bigRoot, _smallRoot);
    }

    public string LocalizationKey { get; set; } = "";
    public float TimeAnimate { get; init; } = 0.5f;
    public Ease FadeType { get; init; } = Ease.OutSine;

    /// <summary>The place in the world that the card is pinned over.</summary>
    public Transform? WorldAnchor { get; set; }

    public void SetSize(bool big) => (_bigRoot.Visible, _smallRoot.Visible) = (big, !big);

    public void SetButton(string text)
    {
        if (!IsDestroyed)
            _button.Caption.Text = text;
    }

    public void SetText(string header, string body)
    {
        if (!IsDestroyed)
            (_header.Text, _body.Text) = (header, body);
    }

    public void SetIcon(string? sprite) => _image.SpriteName = _smallImage.SpriteName = sprite;

    public void SetAlpha(float alpha) => Alpha = alpha;

    /// <summary>Starts fading in or out when asked for the other state, and tells how far the card shows now.</summary>
    public float Show(bool on)
    {
        if (on != _isOn)
        {
            _isOn = on;
            Tween.Kill(this);
            Tween
                .To(() => Alpha, SetAlpha, on ? 1 : 0, TimeAnimate)
                .SetEase(FadeType)
                .SetTarget(this)
                .OnComplete(() =>
                {
                    // Only a card that has faded out goes; one that has just faded in would blink.
                    if (!_isOn)
                        _onDeactivate?.Invoke();
                });
        }
        return Alpha;
    }

    public void ListenButton(Action action) => _button.Listen(action);

    public void SetOnDeactivate(Action action) => _onDeactivate = action;
}

/// <summary>
/// Composes the story markers' trial: a wreck with a card pinned over it, beside the survival game. For trials only,
/// since no place of the game as shipped carries a story marker.
/// </summary>
public sealed class StoryMarkerTrialModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) =>
        assets.AddScene(
            StoryMarkerTrial.SceneName,
            scene => scene.Add(StoryMarkerTrial.Build()),
            () => [new StoryMarkerTrialInstaller()]
        );
}

public static class StoryMarkerTrial
{
    public const string SceneName = "StoryMarkerTrial";
    public const string Key = "Wreck";

    /// <summary>Well away from every location and from the other trial grounds.</summary>
    public static readonly Vector3 Origin = new(3000, 0, 0);

    /// <summary>Where the card is pinned: in front of the wreck, a little below the eyes.</summary>
    public static Vector3 Pin => Origin + new Vector3(0, 1.2f, 0);

    internal static SceneObject Build() =>
        new SceneObject(SceneName)
        {
            new SceneObject("Ground")
            {
                Models.Create("Terrain/SandPatch"),
                new BoxCollider { Size = new(40, 1, 40), Center = new(0, -0.5f, 0) },
            }.On("Default", "Sand"),
            new SceneObject("Wreck") { Models.Create("Props/Crate") }.Placed(new(0, 0, 0.8f)),
            new SceneObject("Pin").Placed(Pin - Origin),
            new SceneObject("Cards") { new StoryMarkerRoot() },
            new SceneObject("Driver") { new StoryMarkerTrialDriver() },
        }.Placed(Origin);
}

/// <summary>The canvas that the cards are made under.</summary>
public sealed class StoryMarkerRoot() : GameCanvas(DrawOrder.Hud)
{
    protected override void OnCreated()
    {
        base.OnCreated();
        this.Named(StoryMarkerController.ROOT_VIEW);
    }
}

/// <summary>Pins the trial's card over the wreck, and shows it every frame.</summary>
public sealed class StoryMarkerTrialDriver : Component
{
    private StoryMarkerView? _card;

    /// <summary>How many times the card's button has been pressed.</summary>
    public int Presses { get; private set; }
    public StoryMarkerView? Card => _card;

    protected override void OnLateUpdate()
    {
        if (TryResolve<StoryMarkerController>() is not { } markers)
            return;
        _card ??= markers.Create(
            StoryMarkerTrial.Key,
            () => Presses++,
            SceneObject.Transform.Parent!.SceneObject.FindDeep("Pin")!.Transform
        );
        markers.Show(_card);
    }
}

public sealed class StoryMarkerTrialInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Instance(new Template<StoryMarkerView>("StoryMarker", () => new StoryMarkerView()));
        Container.Single<StoryMarkerController>();
    }
}
