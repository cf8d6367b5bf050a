namespace Survival.Interaction;

/// <summary>Knows how to describe one kind of cell.</summary>
public interface IDescriptionHandler
{
    bool Check(SceneObject cell);
    void Act(SceneObject cell, ClickType type);
}
