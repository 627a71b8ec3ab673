/*
 * Checks the choice of data folder in two halves: Locate gets its variable lookup and home folder
 * as arguments, so its cases ignore the machine's own environment, while Resolve runs against a
 * real temp folder.
 */
namespace PinDrift.Engine.Tests.Settings;

public sealed class DataFolderTests
{
    /// <summary>
    /// A null or empty flag, a blank variable and a relative XDG path each fall through to the next
    /// source; PinDrift is appended to the XDG and home locations but not to a flag or variable.
    /// </summary>
    [Theory]
    [InlineData("/flag", "/env", "/xdg", "/flag")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData("", "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/PinDrift")]
    [InlineData(null, "  ", "/xdg", "/xdg/PinDrift")]
    [InlineData(null, null, null, "/home/player/.local/share/PinDrift")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/PinDrift")]
    public void The_flag_wins_then_the_variable_then_xdg_then_the_home_folder(string? flag, string? variable, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = variable, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.Locate(flag, name => environment.GetValueOrDefault(name), "/home/player"));
    }

    [Fact]
    public void Resolve_creates_the_folder()
    {
        using var folder = new TempFolder();
        var wanted = Path.Combine(folder.FullPath, "a", "b");
        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }
}
