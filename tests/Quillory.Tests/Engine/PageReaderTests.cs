/*
 * Checks that Texture reads the same pixels from each PNG in the built sprites folder as
 * Pictures.Decode does.
 */
namespace Quillory.Tests;

public sealed class PageReaderTests
{
    [Fact]
    public void EveryShippedPageReadsAsAGeneralDecoderReadsIt()
    {
        var pages = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Content", "sprites"), "*.png");

        // Assert.All passes on an empty list, so an empty folder would otherwise go unnoticed.
        Assert.NotEmpty(pages);
        Assert.All(pages, path =>
            Assert.True(Pictures.Decode(File.ReadAllBytes(path))!.Pixels.SequenceEqual(new Texture(path).Pixels)));
    }
}
