/*
 * Checks that ScreenshotName.In builds a file name from the given time and adds "-2" when that
 * name is taken.
 */
using DongXanh.Desktop.Hosting;

namespace DongXanh.Desktop.Tests.Hosting;

public sealed class ScreenshotNameTests
{
    [Fact]
    public void A_screenshot_goes_into_the_save_folder_by_its_time_and_never_over_another()
    {
        var save = Directory.CreateTempSubdirectory("dongxanh-shots-");
        try
        {
            var at = new DateTime(2027, 1, 3, 6, 32, 22);
            var first = ScreenshotName.In(save.FullName, at);
            Assert.Equal(Path.Combine(save.FullName, "screenshots", "dongxanh-20270103-063222.png"), first);
            // The second call gets the same time, so only the file written here can make its
            // answer differ.
            Directory.CreateDirectory(Path.GetDirectoryName(first)!);
            File.WriteAllBytes(first, [1]);
            Assert.Equal(Path.Combine(save.FullName, "screenshots", "dongxanh-20270103-063222-2.png"), ScreenshotName.In(save.FullName, at));
        }
        finally
        {
            save.Delete(true);
        }
    }
}
