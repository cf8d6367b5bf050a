using Survival.Hud;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The fight's HUD: the aim pad, life, score, the revolver and its buttons.</summary>
public sealed class GunFightHudControlView : AbstractWindowPrefab
{
    /// <summary>
    /// The rider looks through a narrower view than the walker, so a degree spans more of the screen, and the turn
    /// setting counts half again here. A mouse's move is scaled down by both, so that it slides the street across
    /// the screen as far as the same move slides the land on foot; a finger on the pad keeps the fight's own turn.
    /// </summary>
    private static readonly float MouseGain =
        MouseLook.Gain
        * MathF.Tan(float.DegreesToRadians(GunFightTemplates.FieldOfView / 2))
        / MathF.Tan(float.DegreesToRadians(PlayerTemplates.FieldOfView / 2))
        / GunFightRotate.SensitivityFactor;

    // The manager sets the widgets itself; the one-line setters below are the view's offer to anyone else.
    private readonly UITouchpad _joystickLook = new UITouchpad { new MouseLook(MouseGain) }.Named("AimPad");
    internal readonly UISwitchButton2 _fireButton = new UISwitchButton2(FireLook(Color.White), FireLook(Theme.Dimmed))
    {
        Look = ButtonLook.Hud,
    }
        .Sized(Sizes.Cell)
        .Named("Fire");
    private readonly UISimpleButton _reloadButton = Buttons.Hud(Icons.Rotate).Named("Reload");
    private readonly UISimpleButton _settingsButton = Buttons.Hud(Icons.Settings, Key.Escape).Named("Settings");
    internal readonly GunFightShowAmmoView _showAmmo = new();
    internal readonly GunFightWeaponView _weaponView = new();
    internal readonly OwnSlider _hpBar = new OwnSlider(Theme.Health, ProgressBar.Thick).Named("Life");
    internal readonly GunFightShowDamageView _showDamage = new();
    internal readonly GunFightScoreView _scoreView = new();
    internal readonly Label _reloadText = Labels
        .Hud("GunFight.Reloading")
        .At(Anchor.Center, y: -Sizes.Cell)
        .ClickThrough()
        .Hidden();
    internal readonly PauseAim _pauseAim = new();
    private JoysPlayer? _player;
    private Action? _onFire;
    private Action? _onReload;

    public GunFightHudControlView() =>
        this.With(
            _joystickLook,
            _showDamage,
            new Image("GunFightSight", Sizes.Button).At(Anchor.Center).ClickThrough(),
            _pauseAim.Sized(Sizes.Button).At(Anchor.Center).ClickThrough(),
            _reloadText,
            Parts
                .HudPlate(new Row { new Image(Icons.Health, Sizes.Icon), _hpBar.Grow() })
                .Wide(Sizes.HudPanel)
                .At(Anchor.TopLeft, Gap.Medium, Gap.Medium),
            Parts.Pill(Icons.Star, _scoreView._scoreText).With(_scoreView).At(Anchor.Top, y: Gap.Medium),
            _settingsButton.At(Anchor.TopRight, Gap.Medium, Gap.Medium),
            Parts.HudPlate(_weaponView, _showAmmo).At(Anchor.BottomLeft, Gap.Medium, Gap.Medium),
            new Row(Gap.Medium) { Keyed(_reloadButton, Key.R), Keyed(_fireButton, Key.Space) }.At(
                Anchor.BottomRight,
                Gap.Medium,
                Gap.Medium
            )
        );

    [Inject]
    private void Construct(JoysPlayer player) => _player = player;

    public void Listen(Action onFire, Action onReload, Action onSettings)
    {
        _joystickLook.Listen(_player!.Yaw.Set, _player.Pitch.Set);
        _fireButton.Listen(_onFire = onFire);
        _reloadButton.Listen(_onReload = onReload);
        _settingsButton.Listen(onSettings);
    }

    public override void Unlisten()
    {
        _joystickLook.StopMove();
        _joystickLook.Unlisten();
        (_onFire, _onReload) = (null, null);
        this.UnlistenControls();
    }

    public void ShowPauseAim(float seconds) => _pauseAim.ShowPause(seconds);

    public void SetPauseFire(bool isBlocked) => _fireButton.Set(!isBlocked);

    public void ShowReloadText(bool show) => _reloadText.Visible = show;

    public void ShowReload(bool show) => _reloadButton.Visible = show;

    public void ShowAmmo(int current, int max) => _showAmmo.ShowAmmo(current, max);

    public void ShowWeapon(string name, string icon) => _weaponView.Set(name, icon);

    public void ShowHp(float current, float max) => _hpBar.Set((int)current, (int)max);

    public void ShowDamage(float damage, Vector3 source) => _showDamage.ShowDamage(damage, source);

    public void ShowScore(int score) => _scoreView.Show(score);

    /// <summary>
    /// The keys of desktop play: Space fires and R reloads. While the mouse steers the aim, its left button fires too,
    /// since the pointer cannot reach the fire button then.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space) || (Input.IsPointerCaptured && Input.WasPressed(Key.MouseLeft)))
            _onFire?.Invoke();
        if (Input.WasPressed(Key.R))
            _onReload?.Invoke();
    }

    /// <summary>Shows the key that stands for the button; the view itself hears it.</summary>
    private static Widget Keyed(Widget button, Key key) => button.With(new KeyCap(key).Floating(Anchor.Bottom, 0, -10));

    private static Image FireLook(Color tint) =>
        new Image("Cartridge", Sizes.Button) { Color = tint }.At(Anchor.Center);
}

/// <summary>The magazine, as a row of cartridges and a count.</summary>
public sealed class GunFightShowAmmoView : Row
{
    private readonly Row _bulletRow = new(Gap.None);
    private readonly List<Image> _bullets = [];
    private readonly Label _currentAmmoText = Labels.Number().Named("Ammo");
    private readonly Label _maxAmmoText = Labels.Number().Named("AmmoMax");
    private readonly Color _activeBulletColor = Color.White;
    private readonly Color _inactiveBulletColor = Theme.Dimmed.WithAlpha(0.3f);

    public GunFightShowAmmoView() => this.With(_bulletRow, _currentAmmoText, Labels.Number("/"), _maxAmmoText);

    public void ShowAmmo(int current, int max)
    {
        (_currentAmmoText.Text, _maxAmmoText.Text) = ($"{current}", $"{max}");
        while (_bullets.Count < max)
            _bullets.Add(new Image("Cartridge", Sizes.IconSmall).Do(_bulletRow.Add));
        foreach (var (index, bullet) in _bullets.Index())
            (bullet.Visible, bullet.Color) = (index < max, index < current ? _activeBulletColor : _inactiveBulletColor);
    }
}

/// <summary>The weapon's picture and name.</summary>
public sealed class GunFightWeaponView : Row
{
    private readonly Image _icon = new(null, Sizes.Button);
    private readonly Label _name = Labels.Strong().OneLine();

    public GunFightWeaponView() => this.With(_icon, _name);

    public void Set(string name, string iconName) => (_name.Text, _icon.SpriteName) = (name, iconName);
}

/// <summary>Counts a label up to the score.</summary>
public sealed class GunFightScoreView : Component
{
    private const int PointsPerFrame = 10;

    internal readonly Label _scoreText = Labels.Number("0").Named("Points");

    /// <summary>The score to count up to; the HUD's manager sets it.</summary>
    internal int _targetScore;
    private int _showScore;

    public void Show(int score) => _targetScore = score;

    protected override void OnUpdate()
    {
        if (_showScore != _targetScore)
            _scoreText.Text = $"{_showScore = Math.Min(_showScore + PointsPerFrame, _targetScore)}";
    }
}
