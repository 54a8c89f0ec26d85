/*
 * Brings the game to its lobby, opens the package page and measures it twice through FrameCost,
 * first untouched and then with a scroll before each frame. The idle pass must come first, while
 * nothing has moved the list.
 */
namespace Quillory.Benchmarks;

/// <summary>The game's own work in a frame of the package page, at rest and scrolling from end to end.</summary>
internal static class LobbyBenchmark
{
    private const double LimitMilliseconds = 0.5;
    private const float UnitsPerFrame = 0.5f;

    public static bool Run()
    {
        var lobby = InProcessGame.Lobby();
        lobby.SetSlide(LobbyPage.Packages);
        var idle = FrameCost.Measure(InProcessGame.Frame);

        var area = lobby.packagelist.scrollArea;
        var offset = 0f;
        var scrolling = FrameCost.Measure(() =>
        {
            // The offset keeps growing and the remainder wraps it: with a content length of 100,
            // 100.5 scrolls to 0.5.
            area.ScrollTo((offset += UnitsPerFrame) % area.ContentLength);
            InProcessGame.Frame();
        });

        Console.WriteLine($"""
            Lobby: {Catalogue.Packs.Length} packages in {Catalogue.Themes.Length} themes
              idle       {idle.Median:F3} ms a frame, {idle.AllocatedBytes} bytes allocated (limit 0)
              scrolling  {scrolling.Median:F3} ms a frame (limit {LimitMilliseconds})
              99 in 100  {scrolling.Percentile99:F3} ms or less
            """);
        // Idle frames are judged by allocation, scrolling ones by their median.
        return idle.AllocatedBytes == 0 && scrolling.Median <= LimitMilliseconds;
    }
}
