/*
 * ScreenshotTarget.Problem is asked about paths inside a temporary folder that holds a folder, a
 * text file and an older picture. Null means the file can be written; otherwise the text must give
 * both the reason and the path.
 */
using System.IO;
using Skarrow.Desktop;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

public class ScreenshotTargetTests
{
    [Theory]
    [InlineData("shot.png", null)]
    [InlineData("new.png", null)]
    [InlineData("", "is a folder")]
    [InlineData("sub", "is a folder")]
    [InlineData("sub/", "is a folder")]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("plain.txt/shot.png", "is a file, not a folder")]
    public void APathThatCannotTakeTheFileIsNamedWithWhatIsWrong(string relative, string? problem)
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.Combine("sub"));
        temp.Write("plain.txt", "text");
        temp.Write("shot.png", "an older screenshot is overwritten");
        // Joined by hand so that "sub/" keeps its trailing slash; the empty case is the temporary
        // folder itself.
        string path = relative.Length == 0 ? temp.Path : temp.Path + "/" + relative;

        string? found = ScreenshotTarget.Problem(path);

        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.NotNull(found);
            Assert.Contains(problem, found);
            Assert.Contains(path, found);
        }
    }
}
