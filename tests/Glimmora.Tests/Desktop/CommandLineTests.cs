/*
 * Checks what the program decides from its arguments: options or a refusal from
 * CommandLine.TryParse, a window size from DesktopOptions, and whether a room or sample exists
 * from GameLaunch.TryCheck. Parsing lets an unknown room or sample name through; the second step,
 * run on a prepared engine, refuses it. Each case has a temporary folder of its own for data
 * paths, which Dispose removes.
 */
using Glimmora.Content;
using Glimmora.Desktop;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glimmora-flags-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// "file/inside" is refused because its parent is a file, whereas "new/folder" passes though
    /// neither part exists yet.
    /// </summary>
    [Theory]
    [InlineData("file", "is a file")]
    [InlineData("file/inside", "is a file")]
    [InlineData("new/folder", "")]
    [InlineData(".", "")]
    public void Data_must_name_a_folder_or_a_place_where_one_can_be_made(string relative, string refusal)
    {
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");

        var parsed = CommandLine.TryParse(["--data", Path.Combine(folder, relative)], out var options, out var error);

        Assert.Equal(refusal.Length == 0, parsed);
        Assert.Contains(refusal, error);
        if (parsed)
            Assert.Equal(Path.GetFullPath(Path.Combine(folder, relative)), options.DataDirectory);
    }

    /// <summary>
    /// The first case breaks the limit on a single name, 255 being accepted below; the second keeps
    /// each name at 200 but adds up to over 4200 characters for the whole path.
    /// </summary>
    [Theory]
    [InlineData(256, 1)]
    [InlineData(200, 21)]
    public void A_data_path_too_long_for_the_file_system_is_refused_with_exit_code_2(int nameLength, int depth)
    {
        var path = Path.Combine([folder, .. Enumerable.Repeat(new string('d', nameLength), depth)]);

        Assert.False(CommandLine.TryParse(["--data", path], out _, out var error));
        Assert.Contains("too long", error);
        Assert.Equal(2, Program.Main(["--data", path]));
        Assert.True(CommandLine.TryParse(["--data", Path.Combine(folder, new string('d', 255))], out _, out _));
    }

    /// <summary>
    /// Each side is held to the screen and the longer one to four times the shorter: 1280 by 300
    /// becomes 1200 by 300. Null means the size can stay, which is also the answer for a screen of
    /// 0 by 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, null, null)]
    [InlineData(16384, 1, 1280, 1024, 4, 1)]
    [InlineData(16384, 16384, 1280, 1024, 1280, 1024)]
    [InlineData(720, 1280, 1280, 1024, 720, 1024)]
    [InlineData(1280, 300, 1280, 1024, 1200, 300)]
    [InlineData(100, 1000, 1280, 1024, 100, 400)]
    [InlineData(16384, 16384, 0, 0, null, null)]
    public void A_window_larger_than_the_screen_or_too_thin_is_capped(int width, int height, int screenWidth, int screenHeight, int? cappedWidth, int? cappedHeight)
    {
        var options = new DesktopOptions { Width = width, Height = height };

        var capped = options.CappedTo(screenWidth, screenHeight);

        Assert.Equal(cappedWidth is null ? null : (cappedWidth.Value, cappedHeight!.Value), capped);
    }

    /// <summary>
    /// The same limit of four to one, with no screen involved: 2000 by 400 is cut to 1600, and 400
    /// by 1600, exactly at the limit, is left alone.
    /// </summary>
    [Theory]
    [InlineData(2000, 400, 1600, 400)]
    [InlineData(300, 1500, 300, 1200)]
    [InlineData(400, 1600, null, null)]
    public void A_window_resized_too_thin_is_cut_to_the_same_shape_as_at_launch(int width, int height, int? cutWidth, int? cutHeight)
    {
        Assert.Equal(cutWidth is null ? null : (cutWidth.Value, cutHeight!.Value), DesktopOptions.Shaped(width, height));
    }

    [Theory]
    [InlineData("--room", "main1/Level_0000", "")]
    [InlineData("--room", "main7/Level_0000", "")]
    [InlineData("--room", "main1/NoSuchRoom", "chapter 1 has no room named 'NoSuchRoom'")]
    [InlineData("--sample", "windows", "")]
    [InlineData("--sample", "drawing", "")]
    [InlineData("--sample", "crowd", "")]
    [InlineData("--sample", "crowd4", "")]
    [InlineData("--sample", "nosuch", "there is no sample named 'nosuch'")]
    public void Rooms_and_samples_are_checked_before_any_window_opens(string flag, string name, string refusal)
    {
        using var host = new GameHost();
        GameLaunch.Prepare(host.Engine);
        // Parsing must succeed even for the unknown names, so that the refusal asserted below
        // comes from TryCheck.
        Assert.True(CommandLine.TryParse([flag, name], out var options, out _));

        Assert.Equal(refusal.Length == 0, GameLaunch.TryCheck(host.Engine, options.Sample, options.Room, out var error));
        Assert.Equal(refusal, error);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--width", "720", "--dev" }, true)]
    public void The_developer_panel_is_asked_for_only_by_its_flag(string[] args, bool developer)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out _));

        Assert.Equal(developer, options.Developer);
        Assert.Contains("--dev", CommandLine.Usage);
    }

    [Fact]
    public void Measuring_flags_take_no_value()
    {
        // If either of the first two flags took a value, it would swallow the flag after it and
        // that one would go missing.
        Assert.True(CommandLine.TryParse(["--uncapped", "--frame-times", "--frames", "5"], out var options, out _));
        Assert.True(options.Uncapped && options.FrameTimes);
        Assert.Equal(5, options.Frames);
        // TryParse refills options before the right-hand side reads them, so these are the values
        // without any flag.
        Assert.False(CommandLine.TryParse([], out options, out _) && (options.Uncapped || options.FrameTimes));
    }

    [Fact]
    public void Help_names_every_chapter_for_the_room_viewer()
    {
        Assert.Contains("mainN/NAME", CommandLine.Usage);
        Assert.Contains("main1..main7", CommandLine.Usage);
        Assert.DoesNotContain("of chapter 1", CommandLine.Usage);
    }
}
