namespace Survival.Tests;

/// <summary>
/// The subsystems stand in layers, and a subsystem may use those below it. What runs the other way is an old debt
/// listed in WrongWayDependencies.txt: it may shrink, never grow.
/// </summary>
public sealed class DependencyDirectionTests
{
    /// <summary>From the bottom up. Core knows only the engine; those above reach it through its signals and tables.</summary>
    public static readonly string[] Layers =
    [
        "Core",
        "Ui",
        "Services",
        "Inventory",
        "Player",
        "Building",
        "Interaction",
        "Startup",
        "Locations",
        "Route",
        "Ai",
        "Shop",
        "Crafting",
        "Quests",
        "GlobalMap",
        "GunFight",
        "Progression",
        "Hud",
    ];

    [Fact]
    public void No_subsystem_uses_one_above_it_beyond_the_listed_debt()
    {
        var known = Debt();

        var added = WrongWay(SubsystemDependencies.Uses()).Except(known).Order();

        Assert.True(
            !added.Any(),
            "These types use a subsystem above their own. Move the type up to the feature that it serves, or let the "
                + "lower subsystem declare a signal or an interface that the upper one fills:\n"
                + string.Join("\n", added)
        );
    }

    [Fact]
    public void Every_subsystem_stands_in_one_layer()
    {
        var subsystems = VarkonGame
            .Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Select(SubsystemDependencies.SubsystemOf)
            .OfType<string>()
            .Distinct();

        Assert.Equal(subsystems.Order(), Layers.Order());
    }

    [Fact]
    public void A_use_that_runs_down_passes_and_one_that_runs_up_is_named()
    {
        (Type, Type)[] uses = [(typeof(Items), typeof(ExtraSettings)), (typeof(ExtraSettings), typeof(FundedBoxShop))];

        Assert.Equal(["Survival.Core.ExtraSettings -> Shop"], WrongWay(uses));
    }

    [Fact]
    public void No_subsystem_is_imported_into_every_file()
    {
        string root = Path.GetFullPath(Path.Combine(ContentFiles.Root, "..", "src"));
        string separator = Path.DirectorySeparatorChar.ToString();

        var global = new[] { "Survival.Base", "Survival.World", "Survival" }
            .SelectMany(project =>
                Directory.EnumerateFiles(Path.Combine(root, project), "*.cs", SearchOption.AllDirectories)
            )
            .Where(path => !path.Contains($"{separator}obj{separator}") && !path.Contains($"{separator}bin{separator}"))
            .SelectMany(path =>
                File.ReadLines(path)
                    .Select((line, index) => (line: line.Trim(), at: $"{Path.GetRelativePath(root, path)}:{index + 1}"))
            )
            .Where(use => use.line.StartsWith("global using Survival.", StringComparison.Ordinal))
            .Where(use => !use.line.Contains('='))
            .Select(use => $"{use.at}: {use.line}");

        Assert.True(
            !global.Any(),
            "A subsystem is imported into every file; let the files that use it write the using:\n"
                + string.Join("\n", global)
        );
    }

    /// <summary>Each type that uses a subsystem above its own, with that subsystem, as the debt lists them.</summary>
    private static List<string> WrongWay(IEnumerable<(Type User, Type Used)> uses) =>
        [
            .. uses.Select(use =>
                    (
                        use.User,
                        From: SubsystemDependencies.SubsystemOf(use.User)!,
                        To: SubsystemDependencies.SubsystemOf(use.Used)!
                    )
                )
                .Where(use => Array.IndexOf(Layers, use.From) < Array.IndexOf(Layers, use.To))
                .Select(use => $"{use.User.FullName} -> {use.To}")
                .Distinct(),
        ];

    private static HashSet<string> Debt()
    {
        using var stream = typeof(DependencyDirectionTests).Assembly.GetManifestResourceStream(
            "WrongWayDependencies.txt"
        )!;
        using var reader = new StreamReader(stream);
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n')
                .Select(line => line.Trim())
                .Where(line => line is not "" && line[0] != '#'),
        ];
    }
}
