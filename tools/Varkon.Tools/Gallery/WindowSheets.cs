using Ostrel.Engine.Interface;
using SkiaSharp;
using Survival;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>Shows the frame and the fixed parts of every window over the camp. The tour shows them filled, in play.</summary>
internal static class WindowSheets
{
    private const string Group = "Windows";
    private const float Shrink = 0.5f;

    public static void Write(DesktopHost host, string folder, string prefix)
    {
        var views = typeof(VarkonGame)
            .Assembly.GetTypes()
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
            views.Select(type => (type.Name, Picture(host, game, type)))
        );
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
            view.SceneObject.Destroy();
        };
}
