/*
 * Keeps the latest trigger event as a flag: an enter sets it and an exit clears it, whichever
 * collider caused it, and both are logged.
 */
using Survival.Interaction;

namespace Survival.Player;

/// <summary>Says whether something is inside its object's trigger.</summary>
public sealed class BuilderTrigger : Component, ITriggerListener
{
    public bool IsTrigger;

    public void OnTriggerEnter(Collider other)
    {
        IsTrigger = true;
        Log.Info("trigger enter = " + other.SceneObject.Name);
    }

    public void OnTriggerExit(Collider other)
    {
        IsTrigger = false;
        Log.Info("trigger exit = " + other.SceneObject.Name);
    }
}
