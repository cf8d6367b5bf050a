namespace Survival.Building;

/// <summary>Decides whether the raft holds together without a part of one kind.</summary>
public interface ICheckForDestroy
{
    bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building);
}

public sealed class CheckOrdinaryForDestroy(NewBuildSettings settings) : ICheckForDestroy
{
    public bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building) =>
        !settings.NoDestroyBuilding.Contains(value.Uid);
}
