namespace Ostrel.Engine.Navigation;

/// <summary>Ticks a tree of <see cref="TreeNode"/>s, starting a new pass whenever the root has finished.</summary>
public sealed class BehaviourTree(TreeNode root)
{
    public NodeResult Tick()
    {
        var result = root.Tick();
        if (result != NodeResult.Running)
            root.Reset();
        return result;
    }
}
