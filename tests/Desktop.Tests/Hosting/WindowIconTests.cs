/*
 * Checks the icon at two levels: the pixels WindowIcon.Paint makes, and the --export-icon option
 * run through HostLauncher. The launch tests expect nothing on the output in either case, and exit
 * code 2 with one error line when the path cannot be written. Each test has a temporary folder of
 * its own.
 */
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

[Collection(GameRunsCollection.Name)]
public class WindowIconTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dustline-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A rounded square: clear in the corners, solid in the middle and along the edges' centres, at both sizes it is made in.</summary>
    [Theory]
    [InlineData(WindowIcon.WindowPixels)]
    [InlineData(WindowIcon.FilePixels)]
    public void The_icon_is_a_solid_rounded_square(int size)
    {
        var icon = WindowIcon.Paint(size);

        Assert.Equal((size, size), (icon.width, icon.height));
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, size - 1, size - 1));
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
        // One pixel in from the edge, so the outermost row and column are left free.
        Assert.Equal(255, Alpha(icon, size / 2, 1));
        Assert.Equal(255, Alpha(icon, 1, size / 2));
    }

    [Fact]
    public void Export_icon_writes_a_png_and_runs_nothing_else()
    {
        string path = Path.Combine(_folder, "dustline.png");
        var (code, output, error) = Launch("--export-icon", path);

        Assert.Equal((0, "", ""), (code, output, error));
        // These four bytes open the PNG signature, so the check covers the file's real format and
        // not just its extension.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path)[..4]);
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Fact]
    public void An_icon_that_cannot_be_written_is_one_line_and_exit_code_2()
    {
        // The folder named missing is never created, so the export must report the failure and not
        // make the folder.
        string path = Path.Combine(_folder, "missing", "dustline.png");
        var (code, output, error) = Launch("--export-icon", path);

        Assert.Equal((2, ""), (code, output));
        Assert.Equal($"dustline: cannot write the icon '{path}' (a .png file in a folder that exists)", error.Trim());
    }

    /// <summary>
    /// Pixels lie row by row at four bytes each with alpha last: in a texture 4 wide, (1, 2) is at
    /// (2 * 4 + 1) * 4 + 3 = 39.
    /// </summary>
    private static byte Alpha(Platform.Rendering.Texture t, int x, int y) => t.pixels[(y * t.width + x) * 4 + 3];

    private static (int code, string output, string error) Launch(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = HostLauncher.Run(args, output, error, HostLauncher.GameDefinition());
        return (code, output.ToString(), error.ToString());
    }
}
