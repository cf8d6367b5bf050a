namespace Ostrel.Engine.Tests.Core;

public sealed class PreferencesTests
{
    [Fact]
    public void ValuesAndDeletionsOutliveTheRun()
    {
        var folder = Directory.CreateTempSubdirectory("ostrel-");
        var options = new RuntimeOptions { DataFolder = folder.FullName };
        using (Runtime.Headless(options))
        {
            Preferences.SetString("it's kept", "дюны");
            Preferences.SetString("dropped", "1");
            Preferences.Save();
            Preferences.Delete("dropped");
        }

        using (Runtime.Headless(options))
        {
            Assert.Equal("дюны", Preferences.GetString("it's kept"));
            Assert.False(Preferences.Has("dropped"));
        }
        folder.Delete(recursive: true);
    }
}
