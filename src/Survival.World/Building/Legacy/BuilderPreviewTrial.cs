using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Building;

/// <summary>
/// Composes the older free builder's preview on a trial ground of its own, beside the survival game. For trials only,
/// since the game as shipped builds with the current preview.
/// </summary>
public sealed class BuilderPreviewTrialModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) =>
        assets.AddScene(
            BuilderPreviewTrial.SceneName,
            scene => scene.Add(BuilderPreviewTrial.Build()),
            () => [new BuilderPreviewTrialInstaller()]
        );
}

/// <summary>A patch of sand with one built floor on it, and the preview that follows the player's aim over it.</summary>
public static class BuilderPreviewTrial
{
    public const string SceneName = "BuilderPreviewTrial";
    public const string Part = "WoodenFoundation";

    /// <summary>Well away from every location and from the other trial grounds.</summary>
    public static readonly Vector3 Origin = new(-3000, 0, 0);

    /// <summary>Where the built floor stands.</summary>
    public static Vector3 Built => Origin + new Vector3(0, 0, 6);

    internal static SceneObject Build()
    {
        var built = ResourceManager.GetPrefab(ResourceFolders.ConstructionVarkon, Part + ".0")!.Build();
        foreach (var collider in built.GetAllInChildren<Collider>(includeInactive: true))
            collider.SceneObject.Tag = "Build";
        built.Transform.LocalPosition = Built - Origin;
        var settings = Tables.Get<NewBuildSettings>();
        // The raft's parts carry no trigger of their own, so the trial gives its part's one copy the box that tells
        // what it touches.
        var factory = new PreviewFactory();
        factory
            .Get(new Construction { Uid = Part })
            ?.Add(new BoxCollider { IsTrigger = true, Size = new(1.9f, 0.4f, 1.9f) });
        return new SceneObject(SceneName)
        {
            new SceneObject("Ground")
            {
                Models.Create("Terrain/SandPatch"),
                new BoxCollider { Size = new(40, 1, 40), Center = new(0, -0.5f, 0) },
            }.On("Default", "Sand"),
            built,
            new SceneObject("Preview") { new BuilderPreview(settings.RightMaterial, settings.WrongMaterial, factory) },
        }.Placed(Origin);
    }
}

/// <summary>Shows the preview where the player aims at the ground: right on free sand, wrong over the built floor.</summary>
public sealed class BuilderPreviewTrialDriver(
    BuilderPreview preview,
    HorizontalPlane plane,
    Constructions constructions
) : ITickable
{
    private readonly Construction _part =
        constructions.Find(BuilderPreviewTrial.Part) ?? new() { Uid = BuilderPreviewTrial.Part };

    public void Tick()
    {
        if (
            !plane.Cast(BuilderPreviewTrial.Origin + Vector3.Up * 0.1f, 1, out var hit)
            || (hit - BuilderPreviewTrial.Origin).Length() > 15
        )
        {
            preview.Hide();
            return;
        }
        if (preview.IsEmpty())
            preview.Right(_part, hit, Quaternion.Identity);
        else
            preview.Wrong(_part, hit, Quaternion.Identity);
    }
}

public sealed class BuilderPreviewTrialInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.FromScene<BuilderPreview>();
        Container.Single<Coordinates>();
        Container.Single<HorizontalPlane>();
        Container.Single<BuilderPreviewTrialDriver>();
    }
}
