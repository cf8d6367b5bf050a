using Survival.Ai;
using Survival.Ui;

namespace Survival.Player;

public interface IHealthBars
{
    void ShowEnemy(EnemyModel model, float currentHp);
    void SetPosition(Vector3 screenPosition);
    void SetScale(float scale);
    void Hide();
}

/// <summary>Fills the health bar with a creature's name and health, and keeps it on the screen.</summary>
public sealed class ModernHealthBarManager(ModernHealthBarView view, LocalizationManager localization) : IHealthBars
{
    private readonly ModernHealthBarView _view = view;
    private readonly LocalizationManager _localization = localization;

    public void ShowEnemy(EnemyModel model, float currentHp)
    {
        if (currentHp <= 0)
        {
            Hide();
            return;
        }
        var share = currentHp / model.MaxHP;
        _view.Show(_localization.Get(model.NameKey), share);
        _view.Visible = true;
        _view.ShowSecondLine(model.Uid, share);
    }

    public void SetPosition(Vector3 screenPosition) => _view.Place(new Vector2(screenPosition.X, screenPosition.Y));

    public void SetScale(float scale) => _view.SetScale(scale);

    public void Hide() => _view.Visible = false;
}

/// <summary>A creature's name over its health, with a pale line that trails each loss.</summary>
public sealed class ModernHealthBarView : Widget
{
    private readonly Label _nameText = Labels.Heading().Centered().OneLine().Shadowed();
    private readonly List<ProgressBar> _lines = [new(Theme.Health) { Skin = null }];
    private readonly List<ProgressBar> _secondLines = [new(Theme.Text)];
    private readonly float _secondLineSpeed = 0.5f;
    private readonly Widget _rectTransform;
    private readonly List<Rect> _panels = [];
    private string _lastUid = "";
    private float _lastSecondHp,
        _newSecondHp;

    public ModernHealthBarView()
    {
        _rectTransform = new Column(Gap.Tiny)
        {
            _nameText,
            new Widget { _secondLines, _lines },
        }
            .Wide(Sizes.HudPanel * 0.75f)
            .Floating(Anchor.Center with { Pivot = Anchor.Bottom.Pivot });
        this.ClickThrough().Add(_rectTransform);
    }

    public void Show(string name, float share)
    {
        _nameText.Text = name;
        // By hand: the bar is filled at every step while a creature is in sight, and a closure over the share would
        // be made each time.
        foreach (var line in _lines)
            line.Value = share;
    }

    public void ShowSecondLine(string uid, float share)
    {
        if (share == _lastSecondHp)
            return;
        _newSecondHp = share;
        if (uid == _lastUid)
            return;
        _lastUid = uid;
        SetSecondLines(_lastSecondHp = share);
    }

    /// <summary>
    /// At the point, held its own height off the top and bottom edges and below the HUD's panels along the top, in
    /// whole screen units. A gate seen from close by has its bar high over the crosshair: it stood under the compass,
    /// where neither its name nor its health could be read.
    /// </summary>
    public void Place(Vector2 screenPosition)
    {
        var scale = _rectTransform.Canvas?.PixelsPerUnit ?? 1;
        var (half, height) = (_rectTransform.Bounds.Width * scale / 2, _rectTransform.Bounds.Height * scale);
        var highest = Screen.Height - height;
        _panels.Clear();
        HudDock.AddPlaced(_panels);
        foreach (var panel in _panels)
            if (
                panel.Center.Y > Screen.Height / 2f
                && panel.Min.X < screenPosition.X + half
                && panel.Max.X > screenPosition.X - half
            )
                highest = MathF.Min(highest, panel.Min.Y - height);
        var y = Math.Clamp(screenPosition.Y, height, MathF.Max(height, highest));
        _rectTransform.ScreenPosition = new Vector2(
            (int)MathF.Round(screenPosition.X * 100) / 100,
            (int)MathF.Round(y * 100) / 100
        );
    }

    public void SetScale(float scale) => _rectTransform.Scale = scale;

    protected override void OnUpdate()
    {
        if (_lastSecondHp != _newSecondHp)
            SetSecondLines(
                _lastSecondHp = Maths.MoveTowards(_lastSecondHp, _newSecondHp, _secondLineSpeed * Time.Delta)
            );
    }

    private void SetSecondLines(float share) => _secondLines.ForEach(line => line.Value = share);
}
