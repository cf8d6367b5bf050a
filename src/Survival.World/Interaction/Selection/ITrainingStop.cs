namespace Survival.Interaction;

/// <summary>Whether the tutorial's training has been stopped.</summary>
public interface ITrainingStop
{
    bool IsStop { get; }
}
