using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Timing;
using SkiaSharp;
using Survival;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// Shows every window filled: first those that open by themselves, as the game opens them, with a player's things
/// after the story, and those that are handed what they show, opened by using the things of the world; then the
/// frame and fixed parts of every view.
/// </summary>
internal static class WindowSheets
{
    private const string Group = "Windows";
    private const float Shrink = 0.5f;

    private static readonly (string Uid, int Count)[] Belongings =
    [
        ("Dublon", 400),
        ("Log", 30),
        ("Plank", 20),
        ("Stone", 25),
        ("Fiber", 20),
        ("Rope", 6),
        ("IronIngot", 5),
        ("Canned", 3),
        ("Medkit", 2),
        ("Spear", 1),
        ("Bow", 1),
        ("LeatherHat", 1),
    ];

    private static readonly (string Name, Key Key)[] Keyed =
    [
        ("Backpack (Tab)", Key.Tab),
        ("Crafting (C)", Key.C),
        ("Journal (J)", Key.J),
        ("Shop (K)", Key.K),
        ("Building (B)", Key.B),
    ];

    /// <summary>The views shown on the filled sheets, so that the frames of the others can say they were not seen there.</summary>
    private static readonly HashSet<Type> SeenInPlay = [];

    /// <summary>A picture of a window in play, noting which views it shows.</summary>
    internal static Ostrel.Engine.Rendering.Texture Shoot(DesktopHost host, Ostrel.Engine.Runtime run)
    {
        var picture = host.Screenshot(run);
        SeenInPlay.UnionWith(
            InterfaceSystem.Current.ShownWidgets().OfType<AbstractWindowPrefab>().Select(view => view.GetType())
        );
        return picture;
    }

    public static void Write(DesktopHost host, string folder, string prefix)
    {
        if ($"{Group}/SeaMap".StartsWith(prefix) && prefix.StartsWith($"{Group}/SeaMap"))
        {
            // The sea map's sheet alone, without the rest of the windows.
            ContactSheets.Write(
                folder,
                $"{Group}SeaMap",
                3,
                4,
                new(640, 360),
                SeaWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if ($"{Group}/Shop".StartsWith(prefix) && prefix.StartsWith($"{Group}/Shop"))
        {
            // The live shop's windows alone.
            ContactSheets.Write(
                folder,
                $"{Group}Shop",
                3,
                4,
                new(640, 360),
                ShopWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if ($"{Group}/OlderShop".StartsWith(prefix) && prefix.StartsWith($"{Group}/OlderShop"))
        {
            // The older shop and its neighbours alone.
            ContactSheets.Write(
                folder,
                $"{Group}OlderShop",
                3,
                4,
                new(640, 360),
                OlderShopWindowsInPlay
                    .Shots(host)
                    .Concat(OlderOffersWindowsInPlay.Shots(host))
                    .Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if ($"{Group}/Downloads".StartsWith(prefix) && prefix.StartsWith($"{Group}/Downloads"))
        {
            // The splash's own download alone.
            ContactSheets.Write(
                folder,
                $"{Group}Downloads",
                3,
                2,
                new(640, 360),
                OlderDownloadsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if (prefix.StartsWith($"{Group}/Story"))
        {
            // The windows the story raises alone.
            ContactSheets.Write(
                folder,
                $"{Group}Story",
                3,
                4,
                new(640, 360),
                StoryWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if (prefix.StartsWith($"{Group}/Trials"))
        {
            // The trial grounds alone.
            ContactSheets.Write(
                folder,
                $"{Group}Trials",
                3,
                2,
                new(640, 360),
                TrialsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if (prefix.StartsWith($"{Group}/Menu"))
        {
            // The menu's world map and promotion alone.
            ContactSheets.Write(
                folder,
                $"{Group}Menu",
                3,
                4,
                new(640, 360),
                MenuWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture)))
            );
            return;
        }
        if ($"{Group}/InPlay".StartsWith(prefix) || prefix.StartsWith($"{Group}/InPlay"))
            WriteInPlay(host, folder);
        if (prefix.StartsWith($"{Group}/Older"))
            WriteOlder(host, folder);
        var views = VarkonGame
            .Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type =>
                type.IsSubclassOf(typeof(AbstractWindowPrefab))
                && type.GetConstructor([]) is not null
                && $"{Group}/{type.Name}".StartsWith(prefix)
            )
            .OrderBy(type => type.Name)
            .ToList();
        if (views.Count == 0)
            return;
        using var game = Game.StartAt("SawPlanks", attach: host.Attach).BackToHud();
        ContactSheets.Write(
            folder,
            Group,
            3,
            4,
            new(640, 360),
            views.Select(type => (Label(type, views), Picture(host, game, type)))
        );
    }

    /// <summary>
    /// The view's name, with its namespace's last part where another view has the same name, and, when the filled
    /// sheets were drawn too, whether they show it.
    /// </summary>
    private static string Label(Type type, List<Type> views) =>
        (
            views.Count(other => other.Name == type.Name) > 1
                ? $"{type.Namespace?.Split('.')[^1]}.{type.Name}"
                : type.Name
        ) + Seen(type);

    private static string Seen(Type type) =>
        SeenInPlay.Count == 0 ? ""
        : SeenInPlay.Contains(type) ? " (frame; filled on WindowsInPlay)"
        : " (frame only: not seen in play)";

    /// <summary>
    /// Every window that needs nothing handed to it, opened through the game's own window stack; then those that are
    /// handed what they show, opened by using the things of the world.
    /// </summary>
    private static void WriteInPlay(DesktopHost host, string folder) =>
        ContactSheets.Write(
            folder,
            $"{Group}InPlay",
            3,
            4,
            new(640, 360),
            OpenedByThemselves(host)
                .Concat(HandedWindows.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(FightWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(ShopWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(OlderShopWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(OlderOffersWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(StoryWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(SeaWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(OlderWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(OlderItemPanelsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(OlderDownloadsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(MenuWindowsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
                .Concat(TrialsInPlay.Shots(host).Select(shot => (shot.Name, Shrunk(shot.Picture))))
        );

    /// <summary>Only the windows of the older quests, of the slot and continuous stations and of the hermit's errand, on a sheet of their own.</summary>
    private static void WriteOlder(DesktopHost host, string folder) =>
        ContactSheets.Write(
            folder,
            $"{Group}Older",
            3,
            4,
            new(640, 360),
            OlderWindowsInPlay
                .Shots(host)
                .Concat(OlderItemPanelsInPlay.Shots(host))
                .Select(shot => (shot.Name, Shrunk(shot.Picture)))
        );

    private static IEnumerable<(string, Action<SKCanvas>)> OpenedByThemselves(DesktopHost host)
    {
        using var game = Game.StartAt("SawPlanks", attach: host.Attach).BackToHud();
        foreach (var (uid, count) in Belongings)
            game.Give(uid, count);
        var managers = VarkonGame
            .Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type =>
                type is { IsAbstract: false, IsGenericTypeDefinition: false }
                && !HandedWindows.Covered.Contains(type)
                && typeof(AbstractWindowManager).IsAssignableFrom(type)
                && !type.GetInterfaces()
                    .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IOpen<>))
            )
            .OrderBy(type => type.Name)
            .ToList();
        foreach (var shot in Opened(host, game, managers))
            yield return shot;
    }

    private static Action<SKCanvas> Shrunk(Ostrel.Engine.Rendering.Texture picture) =>
        canvas =>
        {
            canvas.Scale(Shrink);
            canvas.Draw(picture);
        };

    // Lazily, so that only one picture is held at a time.
    private static IEnumerable<(string, Action<SKCanvas>)> Opened(DesktopHost host, Game game, List<Type> managers)
    {
        var open = typeof(WindowsController).GetMethod(nameof(WindowsController.Open), 1, Type.EmptyTypes)!;
        foreach (var type in managers)
        {
            var windows = game.Get<WindowsController>();
            Ostrel.Engine.Rendering.Texture? picture = null;
            try
            {
                open.MakeGenericMethod(type).Invoke(windows, null);
                game.Wait(0.8);
                if (windows.CurrentWindow?.GetType() == type)
                    picture = Shoot(host, game.Run);
            }
            catch (Exception error)
            {
                Console.WriteLine($"{type.Name} did not open: {error.InnerException?.Message ?? error.Message}");
            }
            if (picture is { } taken)
                yield return (
                    type.Name,
                    canvas =>
                    {
                        canvas.Scale(Shrink);
                        canvas.Draw(taken);
                    }
                );
            windows.CloseAllWindows();
            game.Wait(0.5).BackToHud();
        }
        // The player's own windows open from the keys, with what the player carries.
        foreach (var (name, key) in Keyed)
        {
            var picture = Shoot(host, game.Press(key).Wait(0.8).Run);
            yield return (
                name,
                canvas =>
                {
                    canvas.Scale(Shrink);
                    canvas.Draw(picture);
                }
            );
            game.BackToHud();
        }
    }

    private static Action<SKCanvas> Picture(DesktopHost host, Game game, Type type) =>
        canvas =>
        {
            var view = (AbstractWindowPrefab)(
                Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name)
            );
            game.Get<UIHudInterface>().SceneObject.Add(view.OnTop(DrawOrder.Banner));
            view.Show(null);
            view.Animate();
            game.Run.Step(40);
            canvas.Scale(Shrink);
            canvas.Draw(host.Screenshot(game.Run));
            // Hidden first, as the game hides a window: some fade the HUD out while they show and back in on hiding.
            view.Hide(null);
            view.SceneObject.Destroy();
            var hud = game.Get<HudPanelManager>().GetView;
            Tween.Kill(hud);
            hud.Alpha = 1;
        };
}
