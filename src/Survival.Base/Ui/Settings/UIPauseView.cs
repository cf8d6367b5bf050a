namespace Survival.Ui;

/// <summary>The settings on the left, a reminder of the controls on the right.</summary>
public sealed class UIPauseView : AbstractWindowPrefab
{
    private const float WaitSeconds = 0.5f;
    private const float ControlWidth = 248;

    private static readonly (string Text, Key[] Keys)[] Reminders =
    [
        ("Walk", [Key.W, Key.A, Key.S, Key.D]),
        ("Hands", [Key.MouseLeft, Key.MouseRight]),
        ("Use", [Key.E]),
        ("Jump", [Key.Space, Key.Control]),
        ("Backpack", [Key.Tab, Key.C]),
        ("Journal", [Key.J, Key.M]),
        ("Build", [Key.B, Key.R, Key.X]),
        ("Pointer", [Key.Alt]),
        ("FullScreen", [Key.F11]),
    ];

    // A gun fight is played with the revolver alone, so its settings remind of nothing else.
    private static readonly (string Text, Key[] Keys)[] FightReminders =
    [
        ("Aim", []),
        ("Fire", [Key.MouseLeft, Key.Space]),
        ("Reload", [Key.R]),
        ("Pause", [Key.Escape]),
        ("Pointer", [Key.Alt]),
        ("FullScreen", [Key.F11]),
    ];

    private readonly WindowFrame _frame = new("Settings.Header", 920, 560);
    private readonly UISimpleButton _newGame = Buttons.Danger("Settings.NewGame").Hidden();
    private readonly UISimpleButton _mainMenuButton = Buttons.Plain("Settings.MainMenu", Icons.Home);
    private readonly UISimpleButton _resume = Buttons.Primary("Buttons.Continue");
    private readonly UISimpleButton _sound = Buttons.Plain().Compact().Named("Sound");
    private readonly UISimpleButton _music = Buttons.Plain().Compact().Named("Music");
    private readonly UISimpleButton _fps = Buttons.Plain().Compact().Named("Fps");
    private readonly UISimpleButton _languageBack = Small(Icons.ArrowLeft, "PreviousLanguage");
    private readonly UISimpleButton _languageFwd = Small(Icons.ArrowRight, "NextLanguage");
    private readonly UISimpleButton _copy = new UISimpleButton()
        .Square(ButtonLook.Bare, Icons.Copy, 28)
        .Named("Copy")
        .WithTooltip("Settings.Copy");
    private readonly Slider _graphics = Parts.Slider(1, 3, wholeNumbers: true).Named("Graphics");
    private readonly Label _graphicsLevel = Labels.Small().OneLine().Named("GraphicsLevel");
    private readonly Slider _sensivity = Parts.Slider(0.5f, 5).Named("Sensitivity");
    private readonly Label _userId = Labels.Small().OneLine();
    private readonly Widget _waiting = new Widget { new Image(Icons.Rotate, Sizes.IconLarge).With(new Spin()) }
        .Named("Waiting")
        .Skinned(Theme.Backdrop)
        .Hidden();
    private readonly Widget[] _walkingControls = [.. Reminders.Select(Reminder)];
    private readonly Widget[] _fightControls =
    [
        .. FightReminders.Select(Reminder).Select(row => row.Hidden()),
        Labels.Small("Controls.Pickups").Hidden(),
    ];
    private readonly Dictionary<string, UISimpleButton> _social = (
        (string[])["Facebook", "Vk", "Instagram", "Discord"]
    ).ToDictionary(id => id, id => Buttons.Plain().Compact().Named(id).Do(button => button.Caption.Text = id));

    public UIPauseView()
    {
        var options = Parts.Well(
            Option(Icons.Sound, "Sound", _sound),
            Option(Icons.Music, "Music", _music),
            Option(Icons.Eye, "Sensitivity", _sensivity),
            Option(Icons.Star, "Graphics", new Row(Gap.Small) { _graphics.Grow(), _graphicsLevel }),
            Option(Icons.Fast, "Fps", _fps),
            Option(
                "GlyphLink",
                "Language",
                new Row { _languageBack, Labels.Strong("Settings.LanguageName").Centered().Grow(), _languageFwd }
            )
        );
        var reminders = Parts.Well([Labels.Section("Settings.Controls"), .. _walkingControls, .. _fightControls]);
        var version = Labels.Small().Localize("GameOver.Version", App.Version);
        _frame.Close.Add(new HotKey(Key.O));
        _frame.Header.Add(_social.Values);
        _frame.With(
            new Row(Gap.Medium)
            {
                options.Justified(Align.Stretch).Grow(),
                reminders.Justified(Align.Stretch).Wide(Sizes.SidePanel),
            }
                .Aligned(Align.Stretch)
                .Grow(),
            new Row(12)
            {
                new Column(0)
                {
                    version,
                    new Row(Gap.Tiny) { _userId, _copy },
                }.Grow(),
                _newGame,
                _mainMenuButton,
                _resume,
            }
        );
        this.With(_frame, _waiting);
    }

    private Action<float>? _onSensivity;

    public bool IsWaiting => _waiting.Visible;

    public void Listen(
        Action onClose,
        Action<float> onGraphics,
        Action<float> onSensivity,
        Action<int> onLanguage,
        Action onMusic,
        Action onSound,
        Action onFps,
        Action<string> onSocial,
        Action onCopy,
        Action onMainMenu
    )
    {
        _frame.Close.Listen(onClose);
        _resume.Listen(onClose);
        ListenClose(onClose);
        _graphics.ListenChange(value =>
        {
            ShowGraphicsLevel(value);
            onGraphics(value);
        });
        _sensivity.ListenChange(_onSensivity = onSensivity);
        _languageFwd.Listen(onLanguage, 1);
        _languageBack.Listen(onLanguage, -1);
        _music.Listen(onMusic);
        _sound.Listen(onSound);
        _fps.Listen(onFps);
        _copy.Listen(onCopy);
        _mainMenuButton.Listen(onMainMenu);
        foreach (var (id, button) in _social)
            button.ListenClick(onSocial, id);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void SetNewGame(Action callback) => _newGame.Listen(callback);

    public void SetId(string text) => (_userId.Text, _copy.Visible) = (text, text.Length > 0);

    public void SetFps(bool on) => _fps.Caption.Text = on ? "60" : "30";

    /// <summary>A volume counts as on only when it is exactly 1.</summary>
    public void SetVolume(float sound, float music)
    {
        Switch(_sound, sound == 1);
        Switch(_music, music == 1);
    }

    public void SetVisibleVkontakteButton(bool visible) =>
        (_social["Vk"].Visible, _social["Facebook"].Visible, _social["Instagram"].Visible, _social["Discord"].Visible) =
            (visible, !visible, true, true);

    /// <summary>Hides the buttons of the pages that have no address.</summary>
    public void ShowSocialButtons(Func<string, bool> hasPage)
    {
        foreach (var (id, button) in _social)
            button.Visible &= hasPage(id);
    }

    public void ShowMainMenuButton(bool show) => _mainMenuButton.Visible = show;

    public void ShowNewGameButton(bool show) => _newGame.Visible = show;

    /// <summary>Reminds of the gun fight's keys in place of those of the raft.</summary>
    public void ShowFightControls(bool show)
    {
        foreach (var line in _walkingControls)
            line.Visible = !show;
        foreach (var line in _fightControls)
            line.Visible = show;
    }

    public void SetSensitivity(float value) => _sensivity.Value = value;

    /// <summary>The least sensitivity; a change tells the kept callback the slider's value, which it may have clamped.</summary>
    public float SensitivityMin
    {
        get => _sensivity.Min;
        set
        {
            _sensivity.Min = value;
            _onSensivity?.Invoke(_sensivity.Value = Math.Max(_sensivity.Value, value));
        }
    }

    public float SensitivityMax
    {
        set
        {
            _sensivity.Max = value;
            _onSensivity?.Invoke(_sensivity.Value = Math.Min(_sensivity.Value, value));
        }
    }

    public void SetGraphics(float value)
    {
        _graphics.Value = value;
        ShowGraphicsLevel(value);
    }

    /// <summary>The slider's three steps are named, so that the player knows which is the fastest.</summary>
    private void ShowGraphicsLevel(float value) =>
        _graphicsLevel.Localize($"Settings.Graphics.{Math.Clamp((int)MathF.Round(value), 1, 3)}");

    public void ShowWaiting(bool show, Action? callback = null)
    {
        _waiting.Visible = show;
        if (show && callback is not null)
            Delay.RealSeconds(WaitSeconds, callback, this);
    }

    private static void Switch(UISimpleButton button, bool on)
    {
        button.Look = on ? ButtonLook.Good : ButtonLook.Plain;
        button.Caption.Localize(on ? "Settings.On" : "Settings.Off");
    }

    private static UISimpleButton Small(string icon, string name) =>
        new UISimpleButton().Square(ButtonLook.Plain, icon, 40).Named(name);

    private static Row Option(string icon, string key, Widget control) =>
        new Row(12)
        {
            new Image(icon, Sizes.Icon),
            Labels.Strong($"Settings.{key}").Grow(),
            control.Wide(ControlWidth),
        }.Tall(Sizes.Button);

    private static Row Reminder((string Text, Key[] Keys) line) =>
        new(Gap.Tiny)
        {
            Labels.Small($"Controls.{line.Text}").Tinted(Theme.Text).Grow(),
            line.Keys.Select(key => new KeyCap(key)),
        };
}
