/*
 * Checks how HostOptions.Parse reads --look-book, its picture path and its default size.
 */
namespace Goldfront.Desktop.Tests.LookBook;

public class LookBookOptionsTests
{
    [Fact]
    public void The_look_book_option_saves_its_picture_where_told_at_full_hd_unless_sized()
    {
        var options = HostOptions.Parse(["--look-book", "book.png"], out var error);
        Assert.Null(error);
        Assert.True(options!.LookBook);
        Assert.Equal(Path.GetFullPath("book.png"), options.ScreenshotPath);
        Assert.Equal((1920, 1080), (options.Width, options.Height));

        // Given sizes win on either side of --look-book, so its default must not overwrite a width
        // read earlier.
        var sized = HostOptions.Parse(["--width", "1280", "--look-book", "book.png", "--height", "720"], out _);
        Assert.Equal((1280, 720), (sized!.Width, sized.Height));

        // Without a path it is refused, naming the option.
        Assert.Null(HostOptions.Parse(["--look-book"], out error));
        Assert.Contains("--look-book", error);
    }
}
