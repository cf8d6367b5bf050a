/*
 * Runs one preview object through three aims in a single running game: open sand, a built floor
 * and then the sky. The steps build on each other, since the child and the place read at one aim
 * are compared with what is found at a later one.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Building;

/// <summary>The older free builder's preview, on its trial ground: nothing in the game as shipped shows it.</summary>
public sealed class BuilderPreviewJourneys
{
    [Fact]
    public void The_preview_follows_the_aim_in_the_right_look_on_free_sand_and_the_wrong_one_over_a_built_floor()
    {
        using var game = Game.StartAt("SawPlanks", attach: _ => VarkonGame.Compose(new BuilderPreviewTrialModule()))
            .Hush()
            .Wait(1);
        SceneManager.LoadAdditive(BuilderPreviewTrial.SceneName);
        // The preview comes with the added scene, so it can only be fetched once a search finds
        // it.
        game.Until(() => game.Find<BuilderPreview>() is not null, 10);
        var (preview, settings) = (game.Get<BuilderPreview>(), Tables.Get<NewBuildSettings>());
        game.Teleport(BuilderPreviewTrial.Origin + new Vector3(0, 0.2f, -3)).Face(BuilderPreviewTrial.Origin).Wait(0.5);

        Assert.True(preview.SceneObject.ActiveSelf);
        Assert.True(preview.IsEmpty());
        var copy = preview.Transform.Children.Single(child => child.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, copy.LocalPosition);
        Assert.All(
            preview.GetAllInChildren<MeshRenderer>(),
            renderer => Assert.Same(settings.RightMaterial, renderer.Material)
        );
        Assert.True(Vector3.Distance(BuilderPreviewTrial.Origin, preview.Transform.Position) < 0.5f);

        game.Face(BuilderPreviewTrial.Built).Wait(0.5);
        Assert.False(preview.IsEmpty());
        // The same child must still be the active one: the look changes by material, not by
        // switching to another copy.
        Assert.Same(copy, preview.Transform.Children.Single(child => child.SceneObject.ActiveSelf));
        Assert.All(
            preview.GetAllInChildren<MeshRenderer>(),
            renderer => Assert.Same(settings.WrongMaterial, renderer.Material)
        );

        // Read before the aim goes up, because the next aim hides the preview and the value must
        // then stay within 0.3 of this one.
        var shown = preview.LastShown;
        game.Face(BuilderPreviewTrial.Origin + new Vector3(0, 30, 10)).Wait(0.5);
        Assert.False(preview.SceneObject.ActiveSelf);
        Assert.Equal(shown, preview.LastShown, 0.3f);
    }
}
