namespace Survival.Interaction;

/// <summary>The remedies for one need: a little for a video, a lot for coins.</summary>
public interface IUsefulHintAction
{
    UsefulHintsType Type { get; }

    void OnVideo();
    void OnDublon();
}
