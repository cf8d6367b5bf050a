namespace Survival.Ui;

/// <summary>A rounded bar that fills from the left, with an optional text across it.</summary>
public class ProgressBar : Widget
{
    public const float Thin = 6;
    public const float Regular = 14;
    public const float Thick = 24;

    public ProgressBar(Color? color = null, float height = Regular)
    {
        Bar = new Image(color ?? Theme.Good, height / 2) { Fill = 0 };
        (Height, Skin, BlocksPointer) = (height, Theme.Track, false);
        Add(Bar);
    }

    public Image Bar { get; }

    /// <summary>The text across the bar; use it on a <see cref="Thick"/> one.</summary>
    public Label Caption => field ??= Labels.Number().Centered().Shadowed().Do(label => label.FontSize = 14).Do(Add);

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.Fill;
        set => Bar.Fill = value;
    }

    public Color Color
    {
        get => Bar.Color;
        set => Bar.Color = value;
    }

    /// <summary>Fills the bar and writes "3/5" across it.</summary>
    public void Set(int current, int total) =>
        (Value, Caption.Text) = (total > 0 ? (float)current / total : 0, $"{current}/{total}");
}
