using System.Text.RegularExpressions;

namespace Survival.Tests;

/// <summary>
/// The compiler holds the lines between the game's three assemblies. Inside an assembly the subsystems stand in tiers,
/// and a type uses only its own tier and those below it in the same assembly, with no list of exceptions.
/// </summary>
public sealed partial class DependencyDirectionTests
{
    /// <summary>The world's subsystems, which use one another both ways and so stand in one tier.</summary>
    private static readonly string[] World =
    [
        "Inventory",
        "Player",
        "Building",
        "Interaction",
        "Crafting",
        "Locations",
        "Route",
        "Ai",
    ];

    /// <summary>
    /// For each assembly, its tiers from the bottom up. In the world everything stands in one tier; in the game above
    /// it the world's modules and answers come last, since they bind what the layers above give.
    /// </summary>
    public static readonly Dictionary<string, string[][]> Tiers = new()
    {
        ["Survival.Base"] =
        [
            ["Core"],
            ["Ui"],
            ["Services"],
        ],
        ["Survival.World"] =
        [
            ["Core", "Ui", "Services", .. World],
        ],
        ["Survival"] =
        [
            ["Core", "Ui", "Services"],
            ["Quests"],
            ["Startup"],
            ["Shop"],
            ["Hud"],
            ["GunFight"],
            ["GlobalMap"],
            ["Progression"],
            World,
        ],
    };

    [Fact]
    public void No_subsystem_uses_a_higher_tier_of_its_own_assembly()
    {
        var upwards = WrongWay(SubsystemDependencies.Uses()).Order();

        Assert.True(
            !upwards.Any(),
            "These types use a higher tier of their own assembly. Move the type up to the feature that it serves, or "
                + "let the lower subsystem declare a signal or an interface that the upper one fills:\n"
                + string.Join("\n", upwards)
        );
    }

    [Fact]
    public void No_file_writes_the_name_of_a_higher_tier_of_its_own_assembly()
    {
        var types = VarkonGame
            .Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsNested && SubsystemDependencies.SubsystemOf(type) is not null)
            .ToLookup(type => type.FullName!.Split('`')[0]);
        var once = types
            .Select(name => LegacyFolderTests.SourceFiles.Simple(name.Key))
            .CountBy(name => name)
            .Where(name => name.Value == 1)
            .Select(name => name.Key)
            .ToHashSet();

        var upwards = VarkonGame
            .Assemblies.Select(assembly => assembly.GetName().Name!)
            .SelectMany(assembly =>
                LegacyFolderTests
                    .SourceFiles.LiveFiles($"src/{assembly}")
                    .Select(file =>
                        (file, Own: Tier(assembly, Subsystem().Match(File.ReadAllText(file)).Groups[1].Value))
                    )
                    .Where(file => file.Own >= 0)
                    .SelectMany(file =>
                        LegacyFolderTests
                            .SourceFiles.Written(file.file)
                            .Where(use => LegacyFolderTests.SourceFiles.Meant(use, once))
                            .SelectMany(use => types[use.Name])
                            .Where(type => type.Assembly.GetName().Name == assembly && Tier(type) > file.Own)
                            .Select(type =>
                                $"{Path.GetRelativePath(Path.Combine(ContentFiles.Root, ".."), file.file)} -> {type.FullName}"
                            )
                    )
            )
            .Distinct()
            .Order(StringComparer.Ordinal);

        Assert.True(
            !upwards.Any(),
            "These files write the names of types of a higher tier of their own assembly, in code that may leave "
                + "nothing compiled (a nameof, a constant, an enum value):\n"
                + string.Join("\n", upwards)
        );
    }

    [Fact]
    public void Every_subsystem_of_an_assembly_stands_in_one_of_its_tiers()
    {
        foreach (var assembly in VarkonGame.Assemblies)
        {
            var tiers = Tiers[assembly.GetName().Name!];
            var named = tiers.SelectMany(tier => tier).ToList();
            var subsystems = assembly.GetTypes().Select(SubsystemDependencies.SubsystemOf).OfType<string>().Distinct();

            Assert.Equal(named.Distinct().Count(), named.Count);
            Assert.Empty(subsystems.Except(named));
        }
    }

    [Fact]
    public void A_use_within_a_tier_or_down_passes_and_one_up_is_named()
    {
        (Type, Type)[] uses =
        [
            (typeof(FundedBoxShop), typeof(QuestsChecker)),
            (typeof(QuestsChecker), typeof(FundedBoxShop)),
            (typeof(Items), typeof(PlayerManager)),
            (typeof(PlayerManager), typeof(Items)),
            (typeof(Items), typeof(ExtraSettings)),
            (typeof(UIUpgradableResultSlot), typeof(IItemSlot)),
        ];

        Assert.Equal(["Survival.Quests.QuestsChecker -> Shop"], WrongWay(uses));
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

    /// <summary>Each type that uses a higher tier of its own assembly, with the subsystem that it uses.</summary>
    private static List<string> WrongWay(IEnumerable<(Type User, Type Used)> uses) =>
        [
            .. uses.Where(use => use.User.Assembly == use.Used.Assembly)
                .Where(use => Tier(use.User) < Tier(use.Used))
                .Select(use => $"{use.User.FullName} -> {SubsystemDependencies.SubsystemOf(use.Used)}")
                .Distinct(),
        ];

    /// <summary>The tier of a type's subsystem within its assembly.</summary>
    private static int Tier(Type type) =>
        Tier(type.Assembly.GetName().Name!, SubsystemDependencies.SubsystemOf(type) ?? "");

    /// <summary>The tier of a subsystem within an assembly, or -1 where it stands in none.</summary>
    private static int Tier(string assembly, string subsystem) =>
        Array.FindIndex(Tiers[assembly], tier => tier.Contains(subsystem));

    [GeneratedRegex(@"^namespace\s+Survival\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex Subsystem();
}
