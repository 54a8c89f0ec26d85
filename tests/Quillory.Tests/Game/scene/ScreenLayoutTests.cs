/*
 * Walks the components of a screen and turns each layout fault into a line of text that starts
 * with the object's path. One test expects no faults in the declared screens; the other builds a
 * deliberately broken popup, which proves that the walk would find them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillory.Tests;

public class ScreenLayoutTests
{
    [Fact]
    public void EveryScreenOfTheGameIsWhole() => GameRun.Once(StartMode.Engine, _ =>
    {
        var screens = Screens.Declared().ToList();
        Assert.Distinct(screens.Select(screen => screen.Name));
        // Joining the faults into one string makes a failure print the whole list at once.
        Assert.Equal("", string.Join('\n', screens.SelectMany(FaultsOf)));
    });

    [Fact]
    public void TheWalkFindsEachKindOfFault() => GameRun.Once(StartMode.Engine, _ =>
    {
        var screen = ProbeScreen.Popup("Bad", [],
            Layouts.Blank<Unfilled>(),
            ProbeScreen.Button("Fine", 0),
            Layouts.GoButton("Play", at: (0, 0), "OnClickNobody"),
            Layouts.Title("Far too long a title for so small a box", width: 60));
        Assert.Equal(
            ["Bad/body: title is not set", "Bad/body/OnClickNobody: no method", "Bad/body/title: cut off"],
            FaultsOf(screen));
    });

    private static IEnumerable<string> FaultsOf(SceneObject screen) =>
        screen.GetAllBelow<Component>(includeInactive: true)
            .SelectMany(component => FaultsOf(component).Select(fault => $"{component.Object.Path}: {fault}"));

    /// <summary>
    /// The first matching arm wins, so a link without a receiver reports nothing else, while one
    /// with a receiver falls through to the field check. Only null counts as unset there: a number
    /// left at zero passes.
    /// </summary>
    private static IEnumerable<string> FaultsOf(Component component) => component switch
    {
        ButtonLink link when link.FindReceiver() is null => ["no method"],
        Label { IsCut: true } => ["cut off"],
        _ => component.GetType().GetFields()
            .Where(field => field.IsDefined(typeof(RequiredMemberAttribute)) && field.GetValue(component) is null)
            .Select(field => field.Name + " is not set"),
    };

    public sealed class Unfilled : Component
    {
        public required Label title;
    }
}
