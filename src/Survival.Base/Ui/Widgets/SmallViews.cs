namespace Survival.Ui;

/// <summary>An icon with "+3 rope" beside it that pops up for a moment.</summary>
public sealed class UIHintSlot : Row
{
    private const float ShownSeconds = 1.5f;

    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _text = Labels.Hud();

    public UIHintSlot() => this.With(_icon, _text).Hidden();

    public void Show(int count, string icon, string? name = null)
    {
        _text.Text = name is null ? $"+{count}" : $"+{count} {name.ToLowerInvariant()}";
        _icon.SetSprite(icon);
        this.PopIn();
        this.FadeTo(0, 0.3f).SetDelay(ShownSeconds).OnComplete(() => Visible = false);
    }
}

/// <summary>An icon set by name.</summary>
public sealed class UIIconAcpected : Image
{
    public void Set(string value) => this.SetSprite(value);
}

/// <summary>One prize of an event.</summary>
public sealed class UIIslandRewardCell() : ItemCell(Sizes.CellLarge);

/// <summary>A text that is hidden while it is empty.</summary>
public sealed class SetTextView : Widget
{
    private readonly Label _text;

    public SetTextView(Label text) => Add(_text = text);

    public void Set(string? txt) => (Visible, _text.Text) = (!string.IsNullOrEmpty(txt), txt ?? "");
}

/// <summary>An image and a text that change together: by colour, or the image by picture.</summary>
public sealed class UIElement
{
    public Image? Sprite;
    public Label? Text;
    public string? HighlightSprite;
    public string? DefaultSprite;

    /// <summary>Colours rather than pictures.</summary>
    public bool UseColor;
    public Color HighlightColor = Theme.Gold;
    public Color DefaultColor = Theme.Text;

    public void SetHighlight() => Apply(HighlightSprite, HighlightColor);

    public void SetDefault() => Apply(DefaultSprite, DefaultColor);

    private void Apply(string? sprite, Color color)
    {
        if (!UseColor)
        {
            Sprite.SetSprite(sprite);
            return;
        }
        Sprite?.Color = color;
        Text?.Color = color;
    }
}

/// <summary>Highlights several elements at once.</summary>
public sealed class UIElementHighlight(params UIElement[] elements) : Component
{
    public void SetHighlight() => Array.ForEach(elements, element => element.SetHighlight());

    public void SetDefault() => Array.ForEach(elements, element => element.SetDefault());
}

/// <summary>Rings that leave a picture one after another, to show that it is sounding.</summary>
public sealed class PhoneCallSounds : Widget
{
    private const float Stagger = 0.3f;
    private const float Travel = 1.1f;
    private const float Grow = 0.95f;
    private const float FadeIn = 0.4f;
    private const float FadeOut = 0.6f;

    private readonly float _direction;
    private float? _started;

    public PhoneCallSounds(bool left)
    {
        _direction = left ? -1 : 1;
        // The pictures point the way the rings run, so a right-hand set needs no mirrored scale.
        Add(Enumerable.Range(0, 3).Select(_ => new Image(left ? Icons.ArrowLeft : Icons.ArrowRight, Sizes.IconSmall)));
    }

    protected override void OnUpdate()
    {
        _started ??= Time.RealTime;
        foreach (var (index, wave) in Children.Index())
        {
            // Ring i starts i × 0.3 s after the set, then runs again each time its slide ends.
            var since = Time.RealTime - _started.Value - index * Stagger;
            if (since < 0)
            {
                wave.Alpha = 0;
                continue;
            }
            var t = since % Travel;
            wave.Position = new Vector2(_direction * t / Travel * Sizes.Icon, 0);
            wave.Scale = float.Lerp(0.3f, 1, MathF.Min(t / Grow, 1));
            wave.Alpha = t < FadeIn ? t / FadeIn : MathF.Max(0, 1 - (t - FadeIn) / FadeOut);
        }
    }
}
