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
    public void ShowEnemy(EnemyModel model, float currentHp)
    {
        if (currentHp <= 0)
        {
            Hide();
            return;
        }
        view.Show(model.Uid, localization.Get(model.NameKey), currentHp / model.MaxHP);
        view.Visible = true;
    }

    public void SetPosition(Vector3 screenPosition) => view.Place(new Vector2(screenPosition.X, screenPosition.Y));

    public void SetScale(float scale) => view.SetScale(scale);

    public void Hide() => view.Visible = false;
}

/// <summary>A creature's name over its health, with a pale line that trails each loss.</summary>
public sealed class ModernHealthBarView : Widget
{
    private const float SecondLineSpeed = 0.5f;

    /// <summary>Any smaller, and the name, set at 19, would fall under the 13 that text may be.</summary>
    private const float LeastScale = 0.7f;

    private readonly Label _name = Labels.Heading().Centered().OneLine().Shadowed();
    private readonly ProgressBar _trail = new(Theme.Text);
    private readonly ProgressBar _line = new(Theme.Health) { Skin = null };
    private readonly Widget _plate;
    private string _lastUid = "";
    private float _lastSecondHp,
        _newSecondHp;

    public ModernHealthBarView()
    {
        _plate = new Column(Gap.Tiny)
        {
            _name,
            new Widget { _trail, _line },
        }
            .Wide(Sizes.HudPanel * 0.75f)
            .Floating(Anchor.Center with { Pivot = Anchor.Bottom.Pivot });
        this.ClickThrough().Add(_plate);
    }

    public void Show(string uid, string name, float share)
    {
        (_name.Text, _line.Value) = (name, share);
        ShowSecondLine(uid, share);
    }

    private void ShowSecondLine(string uid, float share)
    {
        if (share == _lastSecondHp)
            return;
        _newSecondHp = share;
        if (uid == _lastUid)
            return;
        _lastUid = uid;
        _trail.Value = _lastSecondHp = share;
    }

    /// <summary>At the point, held its own height off the top and bottom edges, in whole screen units.</summary>
    public void Place(Vector2 screenPosition)
    {
        var height = _plate.Bounds.Height * (_plate.Canvas?.PixelsPerUnit ?? 1);
        var y = Math.Clamp(screenPosition.Y, height, MathF.Max(height, Screen.Height - height));
        _plate.ScreenPosition = new Vector2(
            (int)MathF.Round(screenPosition.X * 100) / 100,
            (int)MathF.Round(y * 100) / 100
        );
    }

    public void SetScale(float scale) => _plate.Scale = MathF.Max(LeastScale, scale);

    protected override void OnUpdate()
    {
        if (_lastSecondHp != _newSecondHp)
            _trail.Value = _lastSecondHp = Maths.MoveTowards(_lastSecondHp, _newSecondHp, SecondLineSpeed * Time.Delta);
    }
}
