using Survival.Core;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>A moving picture that fills the screen.</summary>
public abstract class IntroFilm : Widget
{
    public abstract bool IsPlaying { get; }

    public abstract void Play();
}
