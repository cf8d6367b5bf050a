/*
 * Forwards show and hide requests to the attached sign component with a common fade time, leaving
 * the Uid to subclasses.
 */
using Survival.Core;

namespace Survival.Interaction;

/// <summary>Fades its sign in and out as asked.</summary>
public abstract class ATextMarkerController : ITextMarkerController
{
    public const float APPEARANCE_TIME = 1;

    public abstract string Uid { get; }
    public TextMarkerModel? Model { get; set; }
    public TextMarkerComponent? Component { get; set; }

    /// <summary>
    /// With no Component set, the request is dropped, not remembered.
    /// </summary>
    public virtual void Show(bool isShown) => Component?.Show(isShown, APPEARANCE_TIME);
}
