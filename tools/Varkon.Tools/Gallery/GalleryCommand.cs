/*
 * Provides the gallery command, which writes labelled sheets of the game's content into one
 * folder, narrowed by a name prefix. Draw runs the window, motion and sound sheets first, then
 * hands models and sprites to ContactSheets as pairs of label and draw action. Those actions are
 * deferred: a model is created, posed, dressed and photographed only when its cell is painted, so
 * the run and the studio must still be alive while ContactSheets.Write works.
 */
using System.CommandLine;
using Ostrel.Engine;
using Ostrel.Engine.Animation;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using SkiaSharp;
using Survival.Art;
using Survival.Player;
using Survival.Route;
using Varkon.Desktop;

namespace Varkon.Tools;

/// <summary>Draws labelled contact sheets of the game's models, sprites and windows.</summary>
internal static class GalleryCommand
{
    private const string SpriteGroup = "Sprites";
    private const int ModelSide = 240;
    private const int SpriteSide = 96;

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "The folder for the sheets.", Required = true };
        var only = new Option<string>("--only")
        {
            Description = "Only names that start with this, such as Raft/ or Sprites/.",
        };
        var command = new Command("gallery", "Draws contact sheets of every model, sprite and window.")
        {
            folder,
            only,
        };
        // Without --only the prefix is the empty string, which every name starts with, so nothing
        // is filtered out. The folder is created if it is missing.
        command.SetAction(line =>
            Draw(Directory.CreateDirectory(line.GetRequiredValue(folder).FullName).FullName, line.GetValue(only) ?? "")
        );
        return command;
    }

    private static void Draw(string folder, string prefix)
    {
        using var host = new DesktopHost();
        WindowSheets.Write(host, folder, prefix);
        using var run = Runtime.Headless();
        host.Attach(run);

        new MotionSheets(run, folder).Write(prefix);
        SoundSheets.Write(folder, prefix);
        var studio = new Studio(Scene.Active.Add(new SceneObject("Studio")));
        // The part of a name before its first slash becomes the sheet's title, so People/Player
        // lands on a sheet such as People-1.png. The player's figure takes one cell for each
        // outfit in Wardrobe, four in place of one.
        foreach (var group in Models.Names.Where(name => name.StartsWith(prefix)).GroupBy(name => name.Split('/')[0]))
            ContactSheets.Write(
                folder,
                group.Key,
                7,
                4,
                new(ModelSide, ModelSide),
                group.SelectMany(name =>
                    name == PlayerFigure
                        ? Wardrobe.Select(set => ($"{name} ({set})", Model(studio, name, set)))
                        : [(name, Model(studio, name))]
                )
            );

        // The group is put in front of a sprite's name for the match only, so Sprites/ keeps them
        // all, while Raft/ keeps none and no sprite sheet is written.
        var sprites = Sprites
            .All.Concat(PackagedPictures())
            .Where(sprite => $"{SpriteGroup}/{sprite.Name}".StartsWith(prefix));
        ContactSheets.Write(
            folder,
            SpriteGroup,
            12,
            8,
            new(SpriteSide + 44, SpriteSide),
            sprites.Select(sprite => (sprite.Name, Picture(sprite)))
        );
    }

    // The location pictures that come in the downloaded content package rather than with the game.
    private static IEnumerable<Sprite> PackagedPictures() =>
        ContentFiles
            .List(Path.Combine("packages", "atlases"), "*.svg")
            .Select(path => Sprite.FromSvg(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));

    private static Action<SKCanvas> Model(Studio studio, string name, string? outfit = null) =>
        canvas => canvas.Draw(studio.Photograph(Dressed(Standing(Models.Create(name)), outfit), ModelSide, ModelSide));

    /// <summary>The player's figure carries every set of clothes; the game shows only what is worn.</summary>
    internal const string PlayerFigure = "People/Player";
    /// <summary>
    /// Each entry is compared with the start of the cloth uids in Dressed, so it must stay the
    /// beginning of its set's uids; it also appears in the cell's label.
    /// </summary>
    internal static readonly string[] Wardrobe = ["Courier", "Linen", "Leather", "Chitin"];

    /// <summary>Dresses the figure as the game does for a wearer of the whole set, or leaves it as modelled.</summary>
    internal static SceneObject Dressed(SceneObject figure, string? outfit)
    {
        if (outfit is null)
            return figure;
        var clothes = Tables.Get<ClothData>();
        HelmFigure.Dress(
            new EquipmentItemsView(figure, clothes),
            clothes,
            clothes.GetAll().Select(cloth => cloth.Uid).Where(uid => uid.StartsWith(outfit)).ToList()
        );
        return figure;
    }

    /// <summary>A figure as it stands about in play, rather than in the pose its rig was built in.</summary>
    private static SceneObject Standing(SceneObject model)
    {
        // Only the first graph is searched; a model with no Animator, or no Idle state there,
        // keeps its built pose.
        if (model.Get<Animator>() is { } animator && animator.Graphs[0].States.Any(state => state.Name == "Idle"))
            animator.Play("Idle", 0, 0);
        return model;
    }

    private static Action<SKCanvas> Picture(Sprite sprite) =>
        canvas =>
        {
            // A sprite without a picture still has its cell, with just the label in it.
            if (sprite.Picture is not { } picture)
                return;
            // The longer side sets one factor for both axes, which keeps the proportions: 200 by
            // 100 is scaled by 0.48 to 96 by 48.
            canvas.Scale(SpriteSide / MathF.Max(picture.CullRect.Width, picture.CullRect.Height));
            canvas.DrawPicture(picture);
        };
}
