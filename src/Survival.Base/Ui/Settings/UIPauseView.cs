/*
 * Lays out the settings window and passes the player's input to callbacks, without storing any
 * option itself. Listen ties the controls to the callbacks, and the Set and Show methods bring the
 * owner's state back into the view. A toggle's click does not swap its pair of buttons: the owner
 * must call SetSound, SetMusic or SetFps for that. The reminders for the raft and for the gun
 * fight are both built at the start, and ShowFightControls chooses which of them is seen.
 */
namespace Survival.Ui;

/// <summary>The settings on the left, a reminder of the controls on the right.</summary>
public sealed class UIPauseView : AbstractWindowPrefab
{
    private const float WaitSeconds = 0.5f;
    /// <summary>
    /// One width for the control of each option, so that they line up in a column whatever they
    /// hold.
    /// </summary>
    private const float ControlWidth = 248;

    /// <summary>
    /// Text is the end of a "Controls." key, and each Key becomes one cap in the line. An empty
    /// list, as for "Aim" below, leaves the words alone.
    /// </summary>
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
    /// <summary>
    /// Stays hidden until ShowNewGameButton, and gets its callback from SetNewGame instead of
    /// Listen.
    /// </summary>
    private readonly UISimpleButton _newGame = Buttons.Danger("Settings.NewGame").Hidden();
    private readonly UISimpleButton _mainMenuButton = Buttons.Plain("Settings.MainMenu", Icons.Home);

    // Where the main menu's button is not there yet, a line says when it comes: the window read as a dead end.
    private readonly Label _mainMenuLater = Labels.Small("Settings.MainMenuLater").Hidden();
    private readonly UISimpleButton _close = Buttons.Primary("Buttons.Continue");

    // Each pair shares one place: the button of the state in force is shown, and either one toggles it.
    private readonly UISimpleButton _soundOff = Toggle("Sound", "Settings.Off", ButtonLook.Plain);
    /// <summary>
    /// Neither button of a pair starts hidden, so SetSound, SetMusic and SetFps must each run once
    /// before the window is seen.
    /// </summary>
    private readonly UISimpleButton _soundOn = Toggle("Sound", "Settings.On", ButtonLook.Good);
    private readonly UISimpleButton _musicOff = Toggle("Music", "Settings.Off", ButtonLook.Plain);
    private readonly UISimpleButton _musicOn = Toggle("Music", "Settings.On", ButtonLook.Good);

    // The rate's button reads the rate in force: "_fps30" turns 60 down to 30, "_fps60" turns 30 up to 60.
    private readonly UISimpleButton _fps30 = Toggle("Fps", null, ButtonLook.Plain)
        .Do(button => button.Caption.Text = "60");
    private readonly UISimpleButton _fps60 = Toggle("Fps", null, ButtonLook.Plain)
        .Do(button => button.Caption.Text = "30");
    private readonly UISimpleButton _languageBack = Small(Icons.ArrowLeft, "PreviousLanguage");
    private readonly UISimpleButton _languageFwd = Small(Icons.ArrowRight, "NextLanguage");
    private readonly UISimpleButton _copy = new UISimpleButton()
        .Square(ButtonLook.Bare, Icons.Copy, 28)
        .Named("Copy")
        .WithTooltip("Settings.Copy");
    /// <summary>
    /// The three whole steps match the names that ShowGraphicsLevel can pick; another step needs a
    /// wider clamp and a text there.
    /// </summary>
    private readonly Slider _graphics = Parts.Slider(1, 3, wholeNumbers: true).Named("Graphics");
    private readonly Label _graphicsLevel = Labels.Small().OneLine().Named("GraphicsLevel");
    /// <summary>
    /// These limits hold until SensitivityMin or SensitivityMax replaces them.
    /// </summary>
    private readonly Slider _sensivity = Parts.Slider(0.5f, 5).Named("Sensitivity");
    private readonly Label _userId = Labels.Small().OneLine();
    private readonly Label _versionName = Labels.Small().OneLine().Named("Version");
    private readonly Widget _waiting = new Widget { new Image(Icons.Rotate, Sizes.IconLarge).With(new Spin()) }
        .Named("Waiting")
        .Skinned(Theme.Backdrop)
        .Hidden();
    /// <summary>
    /// Visible from the start, while the fight's lines begin hidden: without a call to
    /// ShowFightControls the window shows the raft's keys.
    /// </summary>
    private readonly Widget[] _walkingControls = [.. Reminders.Select(Reminder)];
    private readonly Widget[] _fightControls =
    [
        .. FightReminders.Select(Reminder).Select(row => row.Hidden()),
        Labels.Small("Controls.Pickups").Hidden(),
    ];
    /// <summary>
    /// The id serves as the button's name, its caption and the value that onSocial receives.
    /// </summary>
    private readonly UISimpleButton _facebookButton = Social("Facebook");
    private readonly UISimpleButton _vkButton = Social("Vk");
    private readonly UISimpleButton _instagramButton = Social("Instagram");
    private readonly UISimpleButton _discordButton = Social("Discord");

    public UIPauseView()
    {
        var options = Parts.Well(
            Option(Icons.Sound, "Sound", new Row { _soundOff.Grow(), _soundOn.Grow() }),
            Option(Icons.Music, "Music", new Row { _musicOff.Grow(), _musicOn.Grow() }),
            Option(Icons.Eye, "Sensitivity", _sensivity),
            Option(Icons.Star, "Graphics", new Row(Gap.Small) { _graphics.Grow(), _graphicsLevel }),
            Option(Icons.Fast, "Fps", new Row { _fps30.Grow(), _fps60.Grow() }),
            Option(
                "GlyphLink",
                "Language",
                new Row { _languageBack, Labels.Strong("Settings.LanguageName").Centered().Grow(), _languageFwd }
            )
        );
        var reminders = Parts.Well([Labels.Section("Settings.Controls"), .. _walkingControls, .. _fightControls]);
        // The O key is hung on the frame's cross, so it shares the callback that Listen gives that
        // button.
        _frame.Close.Add(new HotKey(Key.O));
        _frame.Header.Add([_facebookButton, _vkButton, _instagramButton, _discordButton]);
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
                    _versionName,
                    new Row(Gap.Tiny) { _userId, _copy },
                }.Grow(),
                _mainMenuLater,
                _newGame,
                _mainMenuButton,
                _close,
            }
        );
        this.With(_frame, _waiting);
    }

    /// <summary>
    /// Kept by Listen so that a change of the slider's limits can report the value as well; null
    /// until then.
    /// </summary>
    private Action<float>? _onSensivity;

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
        // The continue button, the frame's cross and the window's own close all lead to the one
        // callback.
        _close.Listen(onClose);
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
        // The level's name is updated first, so it already fits the slider when the owner hears of
        // the change.
        _graphics.ListenChange(value =>
        {
            ShowGraphicsLevel(value);
            onGraphics(value);
        });
        _sensivity.ListenChange(_onSensivity = onSensivity);
        // Both arrows share one callback and differ by the step: 1 goes to the next language, -1
        // to the previous.
        _languageFwd.Listen(onLanguage, 1);
        _languageBack.Listen(onLanguage, -1);
        _fps30.Listen(onFps);
        _fps60.Listen(onFps);
        _soundOff.Listen(onSound);
        _soundOn.Listen(onSound);
        _musicOff.Listen(onMusic);
        _musicOn.Listen(onMusic);
        // The page is told by the button's name, as in "Vk", so renaming one of these buttons
        // changes what onSocial gets.
        foreach (var button in (UISimpleButton[])[_facebookButton, _vkButton, _instagramButton, _discordButton])
            button.ListenClick(onSocial, button.SceneObject.Name);
        _mainMenuButton.Listen(onMainMenu);
        _copy.Listen(onCopy);
    }

    public override void Show(Action? listen)
    {
        // Undoes the zero alpha that Hide leaves on the parts; without it a window opened again
        // would come up blank. Each part returns to exactly 1, so a fainter alpha set elsewhere is
        // lost.
        Alpha = 1;
        foreach (var part in Descendants())
            part.Alpha = 1;
        base.Show(listen);
    }

    public override void Hide(Action? onComplete)
    {
        // The contents vanish before the base begins to hide the window; the window's own alpha is
        // left to the base.
        foreach (var part in Descendants())
            part.Alpha = 0;
        base.Hide(onComplete);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void SetNewGame(Action callback) => _newGame.Listen(callback);

    public void SetId(string text) => _userId.Text = text;

    public void SetVersionName(string text) => _versionName.Text = text;

    /// <summary>
    /// True means that 60 is in force, which shows _fps30, the button that reads "60".
    /// </summary>
    public void SetFps(bool on) => (_fps30.Visible, _fps60.Visible) = (on, !on);

    public void SetMusic(bool on) => (_musicOn.Visible, _musicOff.Visible) = (on, !on);

    public void SetSound(bool on) => (_soundOn.Visible, _soundOff.Visible) = (on, !on);

    /// <summary>A volume counts as on only when it is exactly 1.</summary>
    public void SetVolume(float sound, float music)
    {
        // The value 1 is exact as a float and as a double, so the comparison holds for it, while
        // 0.99 reads as off.
        SetMusic(music == 1.0);
        SetSound(sound == 1.0);
    }

    /// <summary>
    /// Sets both outright, so it must run before ShowSocialButtons; called later, it could bring
    /// back a button without a page.
    /// </summary>
    public void SetVisibleVkontakteButton(bool visible) =>
        (_vkButton.Visible, _facebookButton.Visible) = (visible, !visible);

    /// <summary>Hides the buttons of the pages that have no address; the two of them that follow the language
    /// keep what <see cref="SetVisibleVkontakteButton"/> chose.</summary>
    public void ShowSocialButtons(Func<string, bool> hasPage)
    {
        // These two can only be hidden here, not shown: with Vk chosen, Facebook stays hidden even
        // if it has a page. The other two follow hasPage alone.
        _vkButton.Visible &= hasPage("Vk");
        _facebookButton.Visible &= hasPage("Facebook");
        _instagramButton.Visible = hasPage("Instagram");
        _discordButton.Visible = hasPage("Discord");
    }

    public void ShowMainMenuButton(bool show) => _mainMenuButton.Visible = show;

    /// <summary>Says that the main menu's button comes once the opening is done.</summary>
    public void ShowMainMenuLater(bool show) => _mainMenuLater.Visible = show;

    /// <summary>Names the button by where it leads.</summary>
    public void NameMainMenuButton(string key) => _mainMenuButton.Caption.Localize(key);

    public void ShowNewGameButton(bool show) => _newGame.Visible = show;

    /// <summary>Reminds of the gun fight's keys in place of those of the raft.</summary>
    public void ShowFightControls(bool show)
    {
        // The two sets are always switched to opposite states, so passing false brings the raft's
        // lines back.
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
            // The limit moves first, then the value is raised to it: a value of 1 with a new least
            // of 2 becomes 2, and 3 stays 3 but is still reported. While no callback is kept, "?."
            // skips its argument too, so only the limit is assigned here.
            _sensivity.Min = value;
            _onSensivity?.Invoke(_sensivity.Value = Math.Max(_sensivity.Value, value));
        }
    }

    public float SensitivityMax
    {
        set
        {
            // The mirror of SensitivityMin: a value of 4 with a new most of 3 becomes 3, and the
            // callback hears 3.
            _sensivity.Max = value;
            _onSensivity?.Invoke(_sensivity.Value = Math.Min(_sensivity.Value, value));
        }
    }

    public void SetGraphics(float value)
    {
        _graphics.Value = value;
        // Named here directly, so the label is right even before Listen has tied the slider. The
        // value is rounded and held to 1 through 3, so a stored 0 reads as level 1.
        ShowGraphicsLevel(value);
    }

    /// <summary>The slider's three steps are named, so that the player knows which is the fastest.</summary>
    private void ShowGraphicsLevel(float value) =>
        _graphicsLevel.Localize($"Settings.Graphics.{Math.Clamp((int)MathF.Round(value), 1, 3)}");

    public void ShowWaiting(bool show, Action? callback = null)
    {
        _waiting.Visible = show;
        // The delay runs on real time, so a paused game does not hold it up. A callback passed
        // while hiding is ignored.
        if (show && callback is not null)
            Delay.RealSeconds(WaitSeconds, callback, this);
    }

    /// <summary>
    /// A null key leaves the caption for the caller to write, as the two rate buttons do with their
    /// numbers.
    /// </summary>
    private static UISimpleButton Toggle(string name, string? key, ButtonLook look) =>
        new UISimpleButton().Dressed(look, key, null).Compact().Named(name);

    private static UISimpleButton Social(string id) =>
        Buttons.Plain().Compact().Named(id).Do(button => button.Caption.Text = id);

    private static UISimpleButton Small(string icon, string name) =>
        new UISimpleButton().Square(ButtonLook.Plain, icon, 40).Named(name);

    /// <summary>
    /// The label takes the spare width, and the fixed control keeps to the right of it.
    /// </summary>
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
