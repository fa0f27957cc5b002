/*
 * Checks how text and data are found beneath Resources.Root, with real files in a temporary
 * folder. Before each test the constructor points the static root there and writes three files;
 * Dispose then closes the host and removes the folder. Tests ask by relative path without
 * extension and expect null for whatever cannot be given.
 */
using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Tests.Storage;

namespace Glimmora.Platform.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly TempFolder temp = new();

    public ResourcesTests()
    {
        // Must come before the writes, since Write builds its paths on this root.
        Resources.Root = Path.Combine(temp.Path, "Resources");
        Write("Data/Exp_exp.json", "[{\"Level\":1,\"Exp\":30}]");
        Write("Singletones/Config.json", "{\"Speed\":2.5,\"Count\":4}");
        // This file really exists at the place "Data/../Secret" and "../Resources/Secret" resolve
        // to, so null for those paths shows a refusal and not just a missing file.
        Write("Secret.json", "{\"Count\":99}");
    }

    public void Dispose()
    {
        host.Dispose();
        temp.Dispose();
    }

    public sealed class Config
    {
        public float Speed;
        public int Count;
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(Resources.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void Default_root_is_the_resources_folder_next_to_the_program() =>
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Resources"), Resources.DefaultRoot);

    [Fact]
    public void Text_and_data_assets_load_by_path_without_extension()
    {
        Assert.Equal("[{\"Level\":1,\"Exp\":30}]", Resources.LoadText("Data/Exp_exp"));
        var config = Resources.Load<Config>("Singletones/Config");
        Assert.NotNull(config);
        Assert.Equal(2.5f, config.Speed);
        Assert.Equal(4, config.Count);
    }

    /// <summary>
    /// "Data/Exp_exp.json" fails because the extension is not part of a resource path, and "Data"
    /// because it names a folder.
    /// </summary>
    [Theory]
    [InlineData("Data/Missing")]
    [InlineData("Data/Exp_exp.json")]
    [InlineData("Data")]
    [InlineData("")]
    public void Missing_resources_give_null_without_a_log(string path)
    {
        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.Load<Config>(path));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_resource_of_another_shape_gives_null_without_a_log()
    {
        // The file holds an array where Config needs an object.
        Assert.Null(Resources.Load<Config>("Data/Exp_exp"));
        Assert.Empty(host.Log);
    }

    [Theory]
    [InlineData("../Resources/Secret")]
    [InlineData("Data/../Secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Data\\..\\Secret")]
    [InlineData("Data/\0x")]
    public void Paths_that_could_leave_the_folder_are_rejected(string path)
    {
        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.Load<Config>(path));
    }
}
