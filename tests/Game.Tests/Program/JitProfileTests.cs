/*
 * Checks how a profile folder is picked from two variables, a flag and two base paths, passed in
 * as arguments so the machine's real environment plays no part. The rows give the precedence: the
 * program's own variable, then the local folder when the flag is set, then an absolute cache path,
 * then the home folder.
 */
namespace Cluckshot.Game.Tests.Program;

/// <summary>Where the program keeps its compilation profiles: a cache folder, never the data folder, and none when turned off.</summary>
public sealed class JitProfileTests
{
    [Theory]
    [InlineData("off", null, false, null)]
    [InlineData("OFF", "/xdg", true, null)]
    [InlineData("/tmp/profiles", "/xdg", false, "/tmp/profiles")]
    [InlineData(null, "/xdg/cache", false, "/xdg/cache/cluckshot")]
    [InlineData(null, "relative/cache", false, "/home/ana/.cache/cluckshot")]
    [InlineData("", "  ", false, "/home/ana/.cache/cluckshot")]
    [InlineData(null, "/xdg/cache", true, "/local/cluckshot/cache")]
    public void The_profiles_go_to_the_named_folder_or_the_platforms_cache_folder(string? given, string? xdgCache, bool localAppData, string? expected)
    {
        string? Variable(string name) => name switch { "CLUCKSHOT_JIT_PROFILE" => given, "XDG_CACHE_HOME" => xdgCache, _ => null };
        var folder = JitProfile.Folder(Variable, localAppData, "/local", "/home/ana");
        // Separators are normalised so the same rows hold on Windows, while a null folder stays
        // null.
        Assert.Equal(expected, folder?.Replace('\\', '/'));
    }

    [Fact]
    public void Without_a_home_or_a_cache_folder_there_is_no_profile_rather_than_one_in_the_working_directory()
    {
        Assert.Null(JitProfile.Folder(_ => null, localAppData: false, "/local", home: ""));
        // A home path is given here but not fallen back on, because the flag selects the local
        // path instead.
        Assert.Null(JitProfile.Folder(_ => null, localAppData: true, "", "/home/ana"));
    }
}
