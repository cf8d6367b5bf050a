/*
 * Serves the promotion manifest and the pictures that it names, keeping no state between requests.
 * A caller asks Handles first, since Answer cuts a prefix of that length off the path. Both kinds
 * of reply come from the Apps table: Manifest turns each row into an entry with English and
 * Russian texts, and a request for a row's picture makes Draw render its sprite as a PNG.
 */
using System.Net;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Storage;
using SkiaSharp;

namespace Varkon.Offline;

/// <summary>The promotion server: a manifest of the publisher's other apps, and their pictures drawn from the game's own.</summary>
public static class PromotionStandIn
{
    private const string Folder = "/crosspromo/";
    private const int PictureSide = 256;

    /// <summary>
    /// Picture is the name written in the manifest, and the same name with ".png" is the file that
    /// Answer looks for, so it must differ from row to row. Sprite is the name that Draw looks up.
    /// Each text array holds the title and then the description, which Manifest reads by index.
    /// </summary>
    private static readonly (
        string Package,
        string Picture,
        string Sprite,
        string[] English,
        string[] Russian
    )[] Apps =
    [
        (
            "org.varkon.freebuild",
            "freebuild_card",
            "Sandbox_mode",
            ["Varkon: Free Build", "A raft, a sea of sand and all the timber you want. No hunger, no monster."],
            ["Варкон: Вольная стройка", "Плот, море песка и сколько угодно брёвен. Ни голода, ни чудовища."]
        ),
        (
            "org.varkon.palmspit",
            "palmspit_card",
            "island_palm_spit",
            ["Palm Spit Castaways", "Wash up on a spit of sand and palms, and make it a home."],
            ["Робинзоны Пальмовой косы", "Вас вынесло на косу из песка и пальм. Обживите её."]
        ),
        (
            "org.varkon.dustduels",
            "dustduels_card",
            "GunFight_mode",
            ["Varkon: Dust Duels", "Quick draws in the streets of a half-buried town."],
            ["Варкон: Пыльные дуэли", "Быстрые дуэли на улицах полузасыпанного городка."]
        ),
    ];

    public static bool Handles(Uri url) => url.AbsolutePath.StartsWith(Folder, StringComparison.Ordinal);

    public static HttpResponseMessage Answer(Uri url)
    {
        // For "/crosspromo/palmspit_card.png" this leaves "palmspit_card.png".
        var file = url.AbsolutePath[Folder.Length..];
        if (file == "manifest2.json")
            return new() { Content = new StringContent(Json.Write(Manifest())) };
        // Without a match, Find returns a default tuple whose Sprite is null. An unknown file and
        // a sprite without a picture therefore both end in the 404 below.
        var app = Array.Find(Apps, app => app.Picture + ".png" == file);
        return app.Sprite is { } sprite && Draw(sprite) is { } png
            ? new() { Content = new ByteArrayContent(png) }
            : new(HttpStatusCode.NotFound);
    }

    private static Promotion Manifest() =>
        new()
        {
            Ver = "1.0",
            Frequency = 1,
            Apps =
            [
                .. Apps.Select(app => new PromotedApp
                {
                    Impressions = 3,
                    Package = app.Package,
                    Enabled = true,
                    AppItems =
                    [
                        new()
                        {
                            // Both items of an app share one picture and differ only in language
                            // and texts.
                            Language = "English",
                            Picture = app.Picture,
                            Title = app.English[0],
                            Description = app.English[1],
                        },
                        new()
                        {
                            Language = "Russian",
                            Picture = app.Picture,
                            Title = app.Russian[0],
                            Description = app.Russian[1],
                        },
                    ],
                }),
            ],
        };

    private static byte[]? Draw(string sprite)
    {
        if (Sprites.Find(sprite)?.Picture is not { } picture)
            return null;
        using var bitmap = new SKBitmap(
            new SKImageInfo(PictureSide, PictureSide, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            // The longer side is fitted to the square and the proportions are kept: bounds of 512
            // by 256 give a scale of 0.5 and cover 256 by 128 pixels from the top left corner,
            // with the rest left transparent.
            var scale = PictureSide / Math.Max(bounds.Width, bounds.Height);
            canvas.Scale(scale);
            // Skia applies the transform added last to the points first, so the picture's corner
            // is moved to the origin in its own units and only then scaled. Swapping the two calls
            // would shift it by unscaled units.
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The manifest "manifest2.json", as the older promotion popup reads it.</summary>
    private sealed class Promotion
    {
        /// <summary>
        /// The member names are the manifest's JSON keys, so renaming one changes what the popup
        /// receives.
        /// </summary>
        public string Ver = "";
        public int Frequency;
        public List<PromotedApp> Apps = [];
    }

    private sealed class PromotedApp
    {
        public int Impressions;
        public string Package = "";
        public string Link = "";
        public bool Enabled;
        public List<AppText> AppItems = [];
    }

    private sealed class AppText
    {
        public string Language = "",
            Picture = "",
            Title = "",
            Description = "";
    }
}
