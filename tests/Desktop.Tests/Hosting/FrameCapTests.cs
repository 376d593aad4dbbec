using Desktop.Hosting;
using Desktop.Options;

namespace Desktop.Tests.Hosting;

public class FrameCapTests
{
    /// <summary>The command line's cap wins over the game's request, and 0 from it means no cap at all.</summary>
    [Theory]
    [InlineData(new string[0], -1, 60)]
    [InlineData(new string[0], 60, 60)]
    [InlineData(new string[0], 1000, 1000)]
    [InlineData(new[] { "--fps", "0" }, 60, 0)]
    [InlineData(new[] { "--fps", "0" }, -1, 0)]
    [InlineData(new[] { "--fps", "30" }, 1000, 30)]
    [InlineData(new[] { "--fps", "240" }, 60, 240)]
    public void The_cap_is_the_command_lines_else_the_games_else_60(string[] args, int gameRequest, int cap)
    {
        var options = CommandLine.Parse(args);

        Assert.Equal(cap, FrameCap.Choose(options.fps, gameRequest));
    }
}
