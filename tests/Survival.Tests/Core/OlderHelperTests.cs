using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class OlderHelperTests
{
    [Fact]
    public void A_file_goes_to_the_first_folder_that_takes_it_and_is_overwritten_there()
    {
        using var run = Runtime.Headless();
        var root = Directory.CreateTempSubdirectory();
        var (blocked, open) = (Path.Combine(root.FullName, "blocked"), Path.Combine(root.FullName, "open"));
        File.WriteAllText(blocked, "a file where a folder should be");
        var toolkit = new Toolkit(blocked, open);

        Assert.True(toolkit.SaveData("packs/a.bin", [1]));
        File.Delete(blocked);
        Assert.True(toolkit.SaveData("packs/a.bin", [2]));

        Assert.Equal([2], File.ReadAllBytes(Path.Combine(open, "packs/a.bin")));
        Assert.False(Toolkit.FileExists(blocked, "packs/a.bin"));
        root.Delete(recursive: true);
    }

    [Fact]
    public void Any_byte_is_scrambled_into_a_letter_fit_for_a_file_name() =>
        Assert.All(Enumerable.Range(0, 256), code => Assert.Contains(StringRandom.NearestAscii((char)code), StringRandom.Alphabet));
}
