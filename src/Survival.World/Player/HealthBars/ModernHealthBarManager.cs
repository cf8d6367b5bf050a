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
        view.Visible = currentHp > 0;
        if (view.Visible)
            view.Show(model.Uid, localization.Get(model.NameKey), currentHp / model.MaxHP);
    }

    public void SetPosition(Vector3 screenPosition) => view.Place(new Vector2(screenPosition.X, screenPosition.Y));

    public void SetScale(float scale) => view.SetScale(scale);

    public void Hide() => view.Visible = false;
}

/// <summary>A creature's name over its health, with a pale line that trails each loss.</summary>
public sealed class ModernHealthBarView : Widget
{
    private const float SecondLineSpeed = 0.5f;
    private const float EdgeShare = 0.14f;

    /// <summary>Any smaller, and the name, set at 19, would fall under the 13 that text may be.</summary>
    private const float LeastScale = 0.7f;

    private readonly Label _name = Labels.Heading().Centered().OneLine().Shadowed();
    private readonly ProgressBar _trail = new(Theme.Text);
    private readonly ProgressBar _line = new(Theme.Health) { Skin = null };
    private readonly Widget _plate;
    private Vector2 _place;
    private string _lastUid = "";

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
        if (uid != _lastUid)
            (_lastUid, _trail.Value) = (uid, share);
        // The bar rides above the creature's head. When the head is out of sight, as a tall enemy's is at arm's
        // length, the bar tucks in small under the compass and the alerts instead of lying across the body.
        var unit = _plate.Canvas?.PixelsPerUnit ?? 1;
        var height = _plate.Bounds.Height * unit;
        var roof = Screen.Height - (Gap.Medium + HudDock.Taken(HudRegion.TopCenter)) * unit;
        var floor = MathF.Max(height, Screen.Height * EdgeShare);
        // It shrinks as it is pushed, so that it slides in under the roof without a jump.
        var pushed = MathF.Max(0, _place.Y + height * _plate.Scale - roof);
        if (pushed > 0)
            _plate.Scale = MathF.Max(LeastScale, _plate.Scale - pushed / MathF.Max(height, 1));
        var y = MathF.Max(floor, pushed > 0 ? roof - height * _plate.Scale : _place.Y);
        _plate.ScreenPosition = new Vector2(MathF.Round(Across(y + height * _plate.Scale, unit)), MathF.Round(y));
    }

    /// <summary>
    /// Where the bar's middle goes across the screen. The head of a big creature close by may be far to a side or off
    /// it: the bar stays whole on the screen, and out from under the panels of the top corners when it is as high.
    /// </summary>
    private float Across(float top, float unit)
    {
        var half = _plate.Bounds.Width * unit * _plate.Scale / 2;
        float Side(HudRegion corner) =>
            (Screen.Height - top < HudDock.Taken(corner) * unit ? HudDock.Reach(corner) : 0) * unit
            + Gap.Small * unit
            + half;
        var (left, right) = (Side(HudRegion.TopLeft), Screen.Width - Side(HudRegion.TopRight));
        return left <= right ? Math.Clamp(_place.X, left, right) : Screen.Width / 2f;
    }

    public void Place(Vector2 screenPosition) => _place = screenPosition;

    public void SetScale(float scale) => _plate.Scale = MathF.Max(LeastScale, scale);

    protected override void OnUpdate() =>
        _trail.Value = Maths.MoveTowards(_trail.Value, _line.Value, SecondLineSpeed * Time.Delta);
}
